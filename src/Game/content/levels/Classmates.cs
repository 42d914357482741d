using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Levels;

/// <summary>
/// Two classmates who are not in the queue: a copycat at the back of the room who mimics
/// whatever the kid at the desk does, and a kid who faints at the start of the level and stays down.
/// Each level puts them where the player sees them, clear of the kids' ways.
/// </summary>
internal static class Classmates
{
    private sealed record Places(Vector3 Copycat, float CopycatYaw, Vector3 Fainter, float FainterYaw);

    private static readonly Dictionary<string, Places> ByScene = new(StringComparer.Ordinal)
    {
        [Classroom.Layout.SceneName] = new(new Vector3(3.2f, 0, 3.7f), 200, new Vector3(-4.0f, 0, 3.4f), 130),
        [Hallway.Layout.SceneName] = new(new Vector3(-1.9f, 0, 6.0f), 170, new Vector3(1.8f, 0, 11.5f), 230),
    };

    public static void Install(World world, string scene, NPCQueueManager queue)
    {
        if (!ByScene.TryGetValue(scene, out var places))
        {
            return;
        }

        var copycat = Kid(world, "Copycat", KidTemplates.All[3], places.Copycat, places.CopycatYaw);
        copycat.AddComponent<AnimatorSync>(s => s.targetAnimator = copycat.GetComponent<AnimationStateMachine>());
        copycat.AddComponent<Copycat>(c => c.queue = queue);

        var fainter = Kid(world, "Fainter", KidTemplates.All[5], places.Fainter, places.FainterYaw);
        fainter.GetComponent<AnimationStateMachine>()!.SetTrigger("Fall2");
        fainter.AddComponent<RagDoll>();
    }

    private static SceneObject Kid(World world, string name, Template look, Vector3 at, float yaw)
    {
        var kid = world.Clone(look, at, Euler.ToQuaternion(0, yaw, 0));
        kid.Name = name;
        kid.AddComponent<Unheard>();
        return kid;
    }

    /// <summary>The kid clips' events reach a classmate too; nothing of theirs acts on them.</summary>
    private sealed class Unheard : Component
    {
        public void PlayFootStep()
        {
        }

        public void OnDanceEnd()
        {
        }

        public void LeftHandEnable()
        {
        }

        public void RightHandEnable()
        {
        }
    }

    /// <summary>Points the copycat's follower at whichever kid stands at the desk; with none there it keeps its last move.</summary>
    private sealed class Copycat : Component
    {
        public NPCQueueManager? queue;

        private AnimatorSync? sync;
        private SceneObject? followed;

        protected override void OnCreate() => sync = GetComponent<AnimatorSync>();

        protected override void OnFrame()
        {
            var kid = queue?.GetCurrentNPCAtCheckpoint();
            if (kid == followed || sync is null)
            {
                return;
            }

            followed = kid;
            sync.sourceAnimator = kid?.GetComponent<AnimationStateMachine>();
        }
    }
}

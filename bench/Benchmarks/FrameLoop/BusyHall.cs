/*
 * Registers a scene whose builder, run on load, sets out walkers in rows, each with a child object
 * and a pacing component. The pacer's frame callback and its endless routine share a direction and
 * a waiting flag: the routine changes them, the callback only reads them to move.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>
/// A scene that keeps the frame loop busy without any game content: walkers pacing up and down
/// a hall, each carrying a child object and waiting in a routine between turns.
/// </summary>
public static class BusyHall
{
    public const string SceneName = "BusyHall";

    public static void Register(World world, int walkers) => world.Scenes.Register(SceneName, w => Build(w, walkers));

    private static void Build(World world, int walkers)
    {
        for (var i = 0; i < walkers; i++)
        {
            var walker = world.CreateObject($"Walker{i}");
            // Integer division starts a new row after twenty walkers: walker 45 stands at x 5, z
            // 2.
            walker.Transform.Position = new Vector3(i % 20, 0f, i / 20);
            world.CreateObject("Clipboard", walker).Transform.LocalPosition = new Vector3(0.3f, 1f, 0.2f);
            var pacer = walker.AddComponent<Pacer>();
            // Speeds cycle through five values from 1 to 2, so walker 7 gets 1.5.
            pacer.speed = 1f + (i % 5 * 0.25f);
        }
    }

    private sealed class Pacer : Component
    {
        public float speed = 1f;
        private float _direction = 1f;
        private bool _waiting;

        protected internal override void OnStart() => StartRoutine(TurnNowAndThen());

        protected internal override void OnFrame()
        {
            if (!_waiting)
            {
                Transform.Position += new Vector3(0f, 0f, _direction * speed * Time.DeltaTime);
            }
        }

        protected internal override void OnAfterFrame() => Transform.Rotation = Euler.ToQuaternion(0f, _direction > 0 ? 0f : 180f, 0f);

        private IEnumerator<Wait> TurnNowAndThen()
        {
            while (true)
            {
                yield return Wait.ForSeconds(2f);
                // Stays set across the next yield, so OnFrame skips movement until the routine
                // resumes and reverses the direction.
                _waiting = true;
                yield return Wait.NextFrame;
                _direction = -_direction;
                _waiting = false;
            }
        }
    }
}

/*
 * Runs a level for 45 seconds of game time, stamps three kids on the way, and keeps the deepest
 * overlap found between two active kids. Pairs are measured after every frame, so a brief crossing
 * counts as much as a long one. The failure message names the worst pair and its time.
 */
using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>Kids walking in, stepping up, leaving and crossing each other in the real levels never stand inside one another.</summary>
public class KidsKeepApartTests
{
    private const float BodyRadius = 0.2f;

    /// <summary>
    /// Takes each kid as a circle on the floor and returns the depth in metres, negative when they
    /// stand apart; height is ignored. Two kids at scale 1 and 0.35 m apart give 0.2 + 0.2 - 0.35 =
    /// 0.05, which is over the limit.
    /// </summary>
    private static float Overlap(SceneObject a, SceneObject b)
    {
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        var apart = new Vector2(pa.X - pb.X, pa.Z - pb.Z).Length();
        return (BodyRadius * a.Transform.LocalScale.X) + (BodyRadius * b.Transform.LocalScale.X) - apart;
    }

    [Theory]
    [InlineData("Classroom01")]
    [InlineData("Hallway01")]
    public void No_two_kids_bodies_overlap_by_more_than_a_few_centimetres_over_a_level(string scene)
    {
        var f = new LevelFixture(scene);
        var kids = f.World.Objects.FindComponents<NPCBehaviorManager>(includeInactive: true).Select(b => b.SceneObject).ToList();
        var stamped = 0;
        var worst = 0f;
        var worstPair = "";

        // Two kids put down on one spawn point at level start are parted within a quarter of a second, out of sight.
        f.Host.RunSeconds(0.5f);
        for (var frame = 0; frame < 60 * 45; frame++)
        {
            f.Host.RunFrame();
            if (stamped < 3 && f.Queue.IsNPCAtCheckpoint() && f.Queue.currentAtCheckpoint!.GetComponent<NPCController>() is { HasPendingArrival: false })
            {
                // The three stamps go approve, reject, approve, so both ways of leaving the desk
                // are walked.
                if (stamped++ % 2 == 0)
                {
                    f.Queue.ApproveCurrentNPC();
                }
                else
                {
                    f.Queue.RejectCurrentNPC();
                }
            }

            for (var i = 0; i < kids.Count; i++)
            {
                for (var j = i + 1; j < kids.Count; j++)
                {
                    if (kids[i].ActiveInHierarchy && kids[j].ActiveInHierarchy && Overlap(kids[i], kids[j]) > worst)
                    {
                        worst = Overlap(kids[i], kids[j]);
                        worstPair = $"{kids[i].Name} and {kids[j].Name} at {f.World.Time.Time:0.00} s";
                    }
                }
            }
        }

        // Without this the overlap check could pass on a level where too few kids had moved
        // through the desk.
        Assert.Equal(3, stamped);
        Assert.True(worst <= 0.03f, $"{worstPair} overlap by {worst:0.000} m");
    }
}

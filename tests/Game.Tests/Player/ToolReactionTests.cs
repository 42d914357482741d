/*
 * Plays a tool in the player's hands against the kid at the desk and reads the outcome from the
 * captured log. The theory gets its tool, expected line and time limit from Reactions. The prank
 * and spray tests share one path: Hold picks the tool up, the aim moves to the kid's Body
 * collider, Space uses the tool and the host runs time forward. The stamp test goes round the
 * hands and moves the stamp object itself.
 */
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Physics;

namespace HallMonitor.Game.Tests.Player;

public class ToolReactionTests
{
    /// <summary>Tool used on the kid at the desk → the line its reaction starts with, and when at the latest.</summary>
    public static TheoryData<int, string, float> Reactions() => new()
    {
        { ItemIndices.Snake, "NPC Snake triggered.", 0.1f },
        { ItemIndices.Blower, "NPC BlowerReact triggered.", 0.1f },
        { ItemIndices.PolaroidCamera, "NPC PolaroidReact triggered.", 0.1f },
        { ItemIndices.Honeycomb, "NPC HoneycombReact triggered.", 0.6f },
        { ItemIndices.VodooDoll, "NPC VodooDollReact triggered.", 0.7f },
        { ItemIndices.WaterGun, "NPC triggered WatergunReact anim", 0.8f },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void Each_prank_tool_makes_the_kid_at_the_desk_react(int tool, string line, float within)
    {
        var f = new PlayerFixture();
        // Hold turns the aim to the tool to grab it, so aiming at the kid has to come afterwards.
        f.Hold(tool);
        f.AimAt(f.Kid.FindChild("Body")!.GetComponent<Collider>()!.WorldBounds.Centre);
        f.Host.PressKey(Key.Space);
        f.Host.RunSeconds(within);
        // The line must be there once the limit is over, and exactly once, so a late reaction and
        // a repeated one both fail.
        Assert.Equal(1, f.World.Log.Capture.Count(line));
    }

    [Fact]
    public void The_spray_names_what_it_hits_once_a_burst_and_wets_the_kid_it_hits()
    {
        var f = new PlayerFixture();
        f.Hold(ItemIndices.WaterGun);
        f.AimAt(f.Kid.FindChild("Body")!.GetComponent<Collider>()!.WorldBounds.Centre);
        f.Host.PressKey(Key.Space);
        f.Host.RunSeconds(1f);
        // The drops hit the kid every frame; the log names it once for the burst.
        Assert.Equal(1, f.World.Log.Capture.Count("Hit: Body"));
        Assert.Equal(1, f.World.Log.Capture.Count("Hit: " + f.Kid.Name));
        Assert.Equal(1, f.World.Log.Capture.Count("NPC triggered WatergunReact anim"));
    }

    [Fact]
    public void The_approve_stamp_pressed_onto_the_kid_approves_it_once()
    {
        var f = new PlayerFixture();
        var head = f.Controller.handItems[ItemIndices.ApproveStamp]!.FindChild("StampHead")!;
        var stamp = head.Transform.Parent!.SceneObject;
        stamp.SetActive(true);
        // Off the hand, the stamp stays where the test puts it.
        stamp.Transform.SetParent(null);
        stamp.Transform.Position = f.Kid.FindChild("StampVolume")!.GetComponent<Collider>()!.WorldBounds.Centre;
        f.Host.RunFrames(3);
        // Lifting the stamp three units and lowering it again makes a second contact, which must
        // not add a second approval.
        stamp.Transform.Position += new System.Numerics.Vector3(0, 3, 0);
        f.Host.RunFrames(3);
        stamp.Transform.Position -= new System.Numerics.Vector3(0, 3, 0);
        f.Host.RunFrames(3);
        Assert.Equal(1, f.World.Log.Capture.Count("NPC Approve Stamp React triggered."));
        Assert.True(f.Kid.GetComponent<NPCBehaviorManager>()!.IsActiveAndEnabled);
    }
}

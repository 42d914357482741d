/*
 * Tries the bow in the full level, held by the player and aimed at the kid at the desk. One test
 * shoots with the space key and checks where the arrow ends up; the other compares the held bow
 * with the view. Both aim at the centre of the Body collider's bounds, after the bow is in hand.
 */
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Economy;
using HallMonitor.Game.Npc;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Physics;
using System.Numerics;

namespace HallMonitor.Game.Tests.Player;

public class BowInLevelTests
{
    [Fact]
    public void An_arrow_shot_at_the_kid_at_the_desk_sticks_in_it_and_tells_it_nothing()
    {
        var f = new PlayerFixture();
        AdManager.Instance!.NoAds = true;
        f.HoldVip(ItemIndices.Bow);
        var bow = f.Controller.handItems[ItemIndices.Bow]!.GetComponent<Bow>()!;
        // Taken before the shot, because the bow gives up its reference once the arrow is loosed.
        var arrow = bow.currentArrow!;
        var anger = f.Kid.GetComponent<NPCBehaviorManager>()!.angerLevel;

        f.AimAt(f.Kid.FindChild("Body")!.GetComponent<Collider>()!.WorldBounds.Centre);
        f.Host.PressKey(Key.Space);
        f.Host.RunSeconds(1.5f);

        Assert.True(arrow.GetComponent<Arrow>()!.stuck, "the arrow missed the kid");
        // The arrow may hang on a child of the kid, so the check climbs to the root.
        Assert.Same(f.Kid, arrow.Transform.Parent!.Root.SceneObject);
        Assert.Equal(anger, f.Kid.GetComponent<NPCBehaviorManager>()!.angerLevel);
    }

    [Fact]
    public void The_bow_in_the_hands_stands_upright_in_the_view_with_its_arrow_pointing_where_the_player_looks()
    {
        var f = new PlayerFixture();
        AdManager.Instance!.NoAds = true;
        f.HoldVip(ItemIndices.Bow);
        f.AimAt(f.Kid.FindChild("Body")!.GetComponent<Collider>()!.WorldBounds.Centre);
        f.Host.RunSeconds(0.5f);
        var bow = f.Controller.handItems[ItemIndices.Bow]!.GetComponent<Bow>()!;
        var view = f.Player.Transform;

        Assert.InRange(Degrees(bow.Transform.Up, view.Up), 0f, 5f);
        Assert.InRange(Degrees(bow.currentArrow!.Transform.Forward, view.Forward), 0f, 5f);
    }

    /// <summary>
    /// Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN; the
    /// clamp prevents that.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}

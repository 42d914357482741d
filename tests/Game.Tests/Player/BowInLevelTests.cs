using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Economy;
using HallMonitor.Game.Npc;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Physics;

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
        var arrow = bow.currentArrow!;
        var anger = f.Kid.GetComponent<NPCBehaviorManager>()!.angerLevel;

        f.AimAt(f.Kid.FindChild("Body")!.GetComponent<Collider>()!.WorldBounds.Centre);
        f.Host.PressKey(Key.Space);
        f.Host.RunSeconds(1.5f);

        Assert.True(arrow.GetComponent<Arrow>()!.stuck, "the arrow missed the kid");
        Assert.Same(f.Kid, arrow.Transform.Parent!.Root.SceneObject);
        Assert.Equal(anger, f.Kid.GetComponent<NPCBehaviorManager>()!.angerLevel);
    }
}

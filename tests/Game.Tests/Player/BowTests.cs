/*
 * Tests the bow and its arrow in a small hand-built world: a bow at the origin, a door post 2 m
 * ahead and a kid at 4 m. The constructor builds this scene and runs one frame, after which an
 * arrow is loaded and a test can shoot at once. The tests then follow an arrow from the rest to
 * the kid, and the reload through a second shot and through the bow being put away.
 */
using System.Numerics;
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Player;

public class BowTests
{
    /// <summary>
    /// The test framework creates a new instance for each test case, so the world and its objects
    /// are not shared between them.
    /// </summary>
    private readonly World _world = new(new WorldOptions { Seed = 5 });
    private readonly HeadlessHost _host;
    private Bow _bow = null!;
    private Collider _post = null!;
    private SceneObject _kid = null!;

    public BowTests()
    {
        _host = new HeadlessHost(_world);
        _world.Build(() =>
        {
            var bow = _world.CreateObject("Bow");
            bow.Transform.Position = new Vector3(0, 1.2f, 0);
            var rest = _world.CreateObject("ArrowRest", bow);
            _bow = bow.AddComponent<Bow>(b =>
            {
                b.arrowPrefab = ArrowTemplate.Arrow;
                b.arrowRest = rest.Transform;
            });

            // A door post the shaft grazes on its way through the gap, then a kid behind the door.
            _post = _world.CreateObject("DoorPost").AddComponent<BoxCollider>(c => c.Size = new Vector3(0.2f, 2.4f, 0.2f));
            // The post reaches from x = -0.215 to -0.015, so the line of flight at x = 0 clears it
            // by 0.015 m and only the arrow's thickness can touch it.
            _post.Transform.Position = new Vector3(-0.115f, 1.2f, 2f);
            _kid = _world.CreateObject("Kid");
            _kid.Tag = "NPC";
            _kid.Transform.Position = new Vector3(0, 0, 4f);
            _kid.AddComponent<CapsuleCollider>(c =>
            {
                // Half the height above the ground puts the capsule between 0 and 1.32 m, so an
                // arrow flying at 1.2 m still meets it near the top.
                c.Centre = new Vector3(0, 0.66f, 0);
                c.Radius = 0.2f;
                c.Height = 1.32f;
            });
        });
        _host.RunFrame();
    }

    [Fact]
    public void An_arrow_through_a_gap_ignores_the_post_it_grazes_and_sticks_in_the_kid_and_moves_with_it()
    {
        var arrow = _bow.currentArrow!;
        Assert.Same(_bow.arrowRest, arrow.Transform.Parent);
        Assert.True(_bow.currentRb!.IsKinematic);

        _bow.ShootArrow();
        _host.RunFrames(30);

        var shot = arrow.GetComponent<Arrow>()!;
        Assert.True(_world.Physics.IsIgnored(arrow.GetComponent<Collider>()!, _post));
        Assert.True(shot.stuck);
        Assert.Same(_kid.Transform, arrow.Transform.Parent);
        Assert.True(shot.rb!.IsKinematic);
        Assert.InRange(arrow.Transform.Position.Z, 3.4f, 4.2f);

        var before = arrow.Transform.Position;
        _kid.Transform.Position += new Vector3(1, 0, 0);
        // No frame runs between the move and this check: the arrow follows through its parent, not
        // through physics.
        Assert.Equal(before + new Vector3(1, 0, 0), arrow.Transform.Position);
    }

    [Fact]
    public void A_second_shot_within_the_reload_does_nothing_and_the_stuck_arrow_goes_when_the_next_is_loaded()
    {
        var first = _bow.currentArrow!;
        _bow.ShootArrow();
        _host.RunSeconds(1f);
        _bow.ShootArrow();
        Assert.Null(_bow.currentArrow);

        // This is 5.1 s after the first shot, by which time the reload is over and the old arrow
        // has been destroyed.
        _host.RunSeconds(4.1f);
        Assert.False(first.IsAlive());
        Assert.NotNull(_bow.currentArrow);
        Assert.NotSame(first, _bow.currentArrow);
    }

    /// <summary>
    /// The first number is the time from the shot until the bow is taken up again, the second the
    /// further wait. After 6 s the arrow must be there within a frame; after 2 s it is still
    /// missing and must come by about 5.1 s.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f)]
    [InlineData(2f, 3.1f)]
    public void A_bow_put_down_while_reloading_has_an_arrow_again_by_the_end_of_its_reload(float downFor, float thenWait)
    {
        var first = _bow.currentArrow!;
        _bow.ShootArrow();
        _host.RunSeconds(0.5f);
        _bow.SceneObject.SetActive(false);
        // Half a second has already passed since the shot, so it is taken off to make the total
        // match downFor.
        _host.RunSeconds(downFor - 0.5f);
        _bow.SceneObject.SetActive(true);
        _host.RunFrame();
        Assert.Equal(thenWait == 0, _bow.currentArrow is not null);

        _host.RunSeconds(thenWait);
        Assert.NotNull(_bow.currentArrow);
        Assert.False(first.IsAlive());
        // Shooting once more proves that the new arrow is really loaded and the reload is no
        // longer blocking.
        _bow.ShootArrow();
        Assert.Null(_bow.currentArrow);
    }
}

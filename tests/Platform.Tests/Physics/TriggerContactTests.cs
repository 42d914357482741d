/*
 * Runs trigger colliders through real frames and checks which contacts are reported, to whom and
 * how often. Each test builds its own PhysicsScene, hangs a ContactLog on the objects whose
 * reports matter, moves or switches colliders by hand and runs frames in between. The logs are
 * then compared with exact strings of the form "owner<-other", so a missing, repeated or
 * misordered report fails. Walk supplies the path of a moving collider, and SwitchOnWhenTouched
 * changes the scene from inside a report.
 */
using System.Numerics;
using HallMonitor.Platform.Physics;

namespace HallMonitor.Platform.Tests.Physics;

public class TriggerContactTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]  // trigger against trigger reports as well
    public void Entering_is_reported_to_both_sides_once_per_overlap(bool visitorIsTrigger)
    {
        var scene = new PhysicsScene();
        var door = scene.Box(Vector3.Zero, new Vector3(2, 2, 1), trigger: true, name: "door");
        var kid = scene.Capsule(new Vector3(0, 0, -5), 0.3f, 1.6f, trigger: visitorIsTrigger, name: "kid");
        var doorLog = door.SceneObject.AddComponent<ContactLog>();
        var kidLog = kid.SceneObject.AddComponent<ContactLog>();

        // Walk through the doorway at 1 m/s, back out, and through again.
        foreach (var z in Walk(-5, 5).Concat(Walk(5, -5)))
        {
            // Set before the frame runs, so that frame tests the new place. The steps are small
            // enough for one crossing to overlap during many frames.
            kid.Transform.Position = new Vector3(0, 0, z);
            scene.Host.RunFrame();
        }

        // One entry for the way through and one for the way back, however many frames each overlap
        // lasted.
        Assert.Equal(["door<-kid", "door<-kid"], doorLog.Entries);
        Assert.Equal(["kid<-door", "kid<-door"], kidLog.Entries);
    }

    [Fact]
    public void A_solid_box_made_a_volume_while_in_play_feels_what_enters_and_stops_when_made_solid_again()
    {
        var scene = new PhysicsScene();
        var box = scene.Box(Vector3.Zero, new Vector3(2, 2, 2), name: "box");
        var log = box.SceneObject.AddComponent<ContactLog>();
        var visitor = scene.Sphere(new Vector3(0, 0, -5), 0.3f, name: "visitor");
        // A frame with the box still solid puts it in play first, so the change below acts on a
        // collider the scene already knows.
        scene.Host.RunFrame();

        box.IsTrigger = true;
        foreach (var z in Walk(-5, 5))
        {
            visitor.Transform.Position = new Vector3(0, 0, z);
            scene.Host.RunFrame();
        }

        // The visitor stands near z = 5 by now, clear of the box, so the switch itself ends no
        // overlap.
        box.IsTrigger = false;
        foreach (var z in Walk(5, -5))
        {
            visitor.Transform.Position = new Vector3(0, 0, z);
            scene.Host.RunFrame();
        }

        // The single entry comes from the first walk. The walk back crosses the same box and must
        // add nothing.
        Assert.Equal(["box<-visitor"], log.Entries);
    }

    [Fact]
    public void Standing_inside_a_volume_is_not_entering_again()
    {
        var scene = new PhysicsScene();
        var volume = scene.Sphere(Vector3.Zero, 2, trigger: true, name: "volume");
        var log = volume.SceneObject.AddComponent<ContactLog>();
        var visitor = scene.Sphere(new Vector3(0.5f, 0, 0), 0.2f, name: "visitor");

        for (var i = 0; i < 30; i++)
        {
            // The sine keeps x within -1 to 1, so the visitor reaches at most 1.2 from the centre
            // of a volume of radius 2 and never leaves it.
            visitor.Transform.Position = new Vector3(MathF.Sin(i * 0.3f), 0, 0);
            scene.Host.RunFrame();
        }

        Assert.Equal(["volume<-visitor"], log.Entries);
    }

    [Theory]
    [InlineData("enable collider")]
    [InlineData("activate object")]
    [InlineData("enable volume")]
    public void A_fist_switched_on_inside_a_volume_enters_it_and_again_each_time(string how)
    {
        var scene = new PhysicsScene();
        var npc = scene.Capsule(Vector3.Zero, 0.4f, 1.6f, trigger: true, name: "npc");
        var fist = scene.Sphere(new Vector3(0, 0.2f, 0.1f), 0.1f, trigger: true, name: "fist");
        var log = npc.SceneObject.AddComponent<ContactLog>();
        scene.Host.RunFrame();
        // The fist starts inside the npc, so the first frame may log that overlap. Clearing leaves
        // just the entries caused by switching.
        log.Entries.Clear();

        for (var i = 0; i < 2; i++)
        {
            SwitchOn(false);
            // Frames run in both states. With none here, off and on would follow each other before
            // the scene could notice the gap.
            scene.Host.RunFrames(2);
            SwitchOn(true);
            scene.Host.RunFrames(2);
        }

        Assert.Equal(["npc<-fist", "npc<-fist"], log.Entries);

        void SwitchOn(bool on)
        {
            switch (how)
            {
                case "enable collider": fist.Enabled = on; break;
                case "activate object": fist.SceneObject.SetActive(on); break;
                // Takes "enable volume" and switches the npc's collider, not its object, so the
                // ContactLog beside it stays enabled.
                default: npc.Enabled = on; break;
            }
        }
    }

    [Fact]
    public void Solid_against_solid_reports_nothing_and_a_switched_off_component_is_not_told()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box(Vector3.Zero, Vector3.One, name: "wall");
        var wallLog = wall.SceneObject.AddComponent<ContactLog>();
        var door = scene.Box(new Vector3(5, 0, 0), Vector3.One, trigger: true, name: "door");
        var doorLog = door.SceneObject.AddComponent<ContactLog>();
        // Switched off before any frame runs, so the first contact already finds it disabled.
        doorLog.Enabled = false;

        scene.Sphere(new Vector3(0.5f, 0, 0), 0.3f, name: "ball");
        scene.Sphere(new Vector3(5, 0, 0), 0.3f, name: "other ball");
        scene.Host.RunFrames(2);

        Assert.Empty(wallLog.Entries);
        Assert.Empty(doorLog.Entries);
        // The door and the ball inside it count as touching although the log was not told, which
        // shows the overlap was found. The solid wall and its ball overlap too but are not
        // counted.
        Assert.Equal(1, scene.Physics.TouchingPairCount);
    }

    [Fact]
    public void Colliders_on_one_object_never_report_each_other()
    {
        var scene = new PhysicsScene();
        var npc = scene.Capsule(Vector3.Zero, 0.3f, 1.6f, trigger: true, name: "npc");
        // A second, solid capsule inside the trigger one. The hand, 0.4 away with radius 0.2,
        // reaches both (0.3 + 0.2 and 0.25 + 0.2 exceed 0.4), yet only its pair with the trigger
        // may report.
        npc.SceneObject.AddComponent<CapsuleCollider>(c => c.Radius = 0.25f);
        var log = npc.SceneObject.AddComponent<ContactLog>();
        scene.Sphere(new Vector3(0, 0, 0.4f), 0.2f, name: "hand");

        scene.Host.RunFrames(3);

        Assert.Equal(["npc<-hand"], log.Entries);
    }

    [Fact]
    public void Two_ignored_colliders_never_report_even_after_being_switched_off_and_on()
    {
        var scene = new PhysicsScene();
        var arrow = scene.Capsule(new Vector3(0, 0, -3), 0.02f, 0.6f, CapsuleAxis.Z, trigger: true, name: "arrow");
        var wall = scene.Box(Vector3.Zero, new Vector3(4, 4, 0.2f), name: "wall");
        var kid = scene.Capsule(new Vector3(0, 0, 3), 0.3f, 1.6f, name: "kid");
        var log = arrow.SceneObject.AddComponent<ContactLog>();
        scene.Physics.IgnoreCollision(arrow, wall);

        foreach (var z in Walk(-3, 3))
        {
            arrow.Transform.Position = new Vector3(0, 0, z);
            scene.Host.RunFrame();
            // True for several steps in a row, while the arrow is in the wall, so the pair is
            // switched off and on repeatedly in mid-overlap.
            if (z > 0 && z < 0.1f)
            {
                wall.Enabled = false;
                arrow.Enabled = false;
                scene.Host.RunFrame();
                wall.Enabled = true;
                arrow.Enabled = true;
            }
        }

        // The kid's entry shows that the arrow still reports others after the switching. Only the
        // wall is left out.
        Assert.Equal(["arrow<-kid"], log.Entries);
        // Asked in the opposite order to the IgnoreCollision call, since the pair has no first or
        // second side.
        Assert.True(scene.Physics.IsIgnored(wall, arrow));
    }

    [Fact]
    public void A_handler_that_switches_a_volume_on_gets_its_contact_next_frame()
    {
        var scene = new PhysicsScene();
        var camera = scene.Sphere(Vector3.Zero, 0.3f, trigger: true, name: "camera");
        var hand = scene.Sphere(new Vector3(0, 0, 0.2f), 0.1f, trigger: true, name: "hand");
        hand.Enabled = false;
        var sensor = scene.Sphere(new Vector3(0, 0, 0.1f), 0.05f, name: "sensor");
        var log = camera.SceneObject.AddComponent<ContactLog>();
        // Target is set before the first frame, as the handler needs it as soon as the sensor is
        // touched.
        sensor.SceneObject.AddComponent<SwitchOnWhenTouched>().Target = hand;

        scene.Host.RunFrames(3);

        // The sensor touches the camera first and its handler enables the hand, which already lies
        // within the camera's radius. That contact must follow in a later frame of the three
        // instead of being lost.
        Assert.Equal(["camera<-sensor", "camera<-hand"], log.Entries);
    }

    /// <summary>
    /// Yields positions 1/60 apart, from the start up to but not including the end. The stop window
    /// is 0.02 wide, more than one step, so rounding drift cannot carry z past it and loop on.
    /// Walk(-5, 5) ends near 4.983, and equal ends yield nothing.
    /// </summary>
    private static IEnumerable<float> Walk(float from, float to)
    {
        var step = MathF.Sign(to - from) / 60f;
        for (var z = from; MathF.Abs(z - to) > 0.01f; z += step)
        {
            yield return z;
        }
    }

    private sealed class SwitchOnWhenTouched : HallMonitor.Platform.Scenes.Component
    {
        public Collider? Target;

        protected internal override void OnTriggerEntered(Collider other) => Target!.Enabled = true;
    }
}

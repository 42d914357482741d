/*
 * Checks that pairs of contact layers decide which colliders feel or block each other. Every test
 * builds its own scene, changes the layer table with SetMeet, runs frames, and reads the result
 * from ContactLog entries, the touching pair count or a body's height. Layers meet unless set
 * apart, so tests only state the pairs that should not.
 */
using System.Numerics;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Physics;

namespace HallMonitor.Platform.Tests.Physics;

public class ContactLayerTests
{
    private const int Kids = 3;
    private const int Caps = 4;
    private const int Doors = 5;

    /// <summary>
    /// Only Kids and Caps are set apart, so just the rows pairing those two expect nothing,
    /// whichever of them is the volume.
    /// </summary>
    [Theory]
    [InlineData(Kids, Kids, false, true)]
    [InlineData(Kids, Caps, false, false)]
    [InlineData(Caps, Kids, false, false)]    // either way round
    [InlineData(Kids, Caps, true, false)]     // trigger against trigger too
    [InlineData(Doors, Kids, false, true)]
    [InlineData(Doors, Caps, true, true)]
    public void A_volume_feels_a_visitor_only_if_their_layers_meet(int volumeLayer, int visitorLayer, bool visitorIsTrigger, bool felt)
    {
        var scene = new PhysicsScene();
        scene.Physics.ContactLayers.SetMeet(Kids, Caps, meet: false);
        var volume = scene.Box(Vector3.Zero, new Vector3(2, 2, 1), trigger: true, layer: volumeLayer, name: "volume");
        var visitor = scene.Sphere(new Vector3(0, 0, -3), 0.3f, trigger: visitorIsTrigger, layer: visitorLayer, name: "visitor");
        var volumeLog = volume.SceneObject.AddComponent<ContactLog>();
        var visitorLog = visitor.SceneObject.AddComponent<ContactLog>();

        var mostPairs = 0;
        // The volume reaches z -0.5 and the visitor's radius is 0.3, so they touch from about z
        // -0.8. The many frames after that must add no second entry.
        for (var z = -3f; z <= 0; z += 0.1f)
        {
            visitor.Transform.Position = new Vector3(0, 0, z);
            scene.Host.RunFrame();
            mostPairs = Math.Max(mostPairs, scene.Physics.TouchingPairCount);
        }

        Assert.Equal(felt ? ["volume<-visitor"] : [], volumeLog.Entries);
        Assert.Equal(felt ? ["visitor<-volume"] : [], visitorLog.Entries);
        Assert.Equal(felt ? 1 : 0, mostPairs);
        // Called with the visitor's layer first, so the table has to give the same answer in
        // either order.
        Assert.True(scene.Physics.ContactLayers.Meet(visitorLayer, volumeLayer) == felt);
    }

    [Theory]
    [InlineData("layers set apart")]
    [InlineData("visitor moved to a layer apart")]
    public void A_pair_standing_in_each_other_ends_when_its_layers_stop_meeting_and_enters_again_when_they_meet(string how)
    {
        var scene = new PhysicsScene();
        var volume = scene.Sphere(Vector3.Zero, 1, trigger: true, layer: Doors, name: "volume");
        var log = volume.SceneObject.AddComponent<ContactLog>();
        // The visitor lies wholly inside the volume and never moves, so a change in the pair count
        // can only come from the layers.
        var visitor = scene.Sphere(new Vector3(0.2f, 0, 0), 0.2f, layer: Kids, name: "visitor");
        scene.Physics.ContactLayers.SetMeet(Doors, Caps, meet: false);
        scene.Host.RunFrame();
        Assert.Equal(1, scene.Physics.TouchingPairCount);

        Part(true);
        // The pair must drop out and come back through running frames alone; nothing is moved to
        // prompt it.
        scene.Host.RunFrames(2);
        Assert.Equal(0, scene.Physics.TouchingPairCount);

        Part(false);
        scene.Host.RunFrames(2);
        Assert.Equal(1, scene.Physics.TouchingPairCount);
        // The second entry is the proof of a fresh enter after the pair had ended.
        Assert.Equal(["volume<-visitor", "volume<-visitor"], log.Entries);

        // Both ways lead to a pair that does not meet: either Kids and Doors are set apart, or the
        // visitor moves to Caps, which was set apart from Doors above.
        void Part(bool apart)
        {
            if (how == "layers set apart")
            {
                scene.Physics.ContactLayers.SetMeet(Kids, Doors, meet: !apart);
            }
            else
            {
                visitor.SceneObject.Layer = apart ? Caps : Kids;
            }
        }
    }

    /// <summary>
    /// The table's top is at 0.7 + 0.1 = 0.8 and the cap's radius is 0.1, so it rests near 0.9,
    /// above the 0.8 limit. With the layers apart there is no floor to stop it, and it must get
    /// below -1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.8f)]
    [InlineData(false, -1f)]
    public void A_body_rests_on_a_table_whose_layer_meets_its_own_and_falls_through_one_apart(bool meet, float below)
    {
        var scene = new PhysicsScene();
        scene.Box(new Vector3(0, 0.7f, 0), new Vector3(2, 0.2f, 2), layer: Doors, name: "table");
        scene.Physics.ContactLayers.SetMeet(Caps, Doors, meet);
        var cap = scene.Object("cap", new Vector3(0, 1.2f, 0), Caps);
        cap.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        cap.AddComponent<RigidBody>();

        scene.Host.RunFrames(90);

        Assert.True(meet ? cap.Transform.Position.Y > below : cap.Transform.Position.Y < below, $"at {cap.Transform.Position}");
    }

    [Fact]
    public void A_layer_out_of_range_changes_nothing_and_says_so()
    {
        var scene = new PhysicsScene();
        var log = new LogCapture();
        scene.World.Log.AddSink(log);

        // In C# a shift of an int by 32 shifts by 0, so an unchecked layer 32 could change layer 0
        // instead. That is why Kids against 0 is looked at next.
        scene.Physics.ContactLayers.SetMeet(Kids, 32, meet: false);

        Assert.True(scene.Physics.ContactLayers.Meet(Kids, 0));
        Assert.Equal(["Contact layers 3 and 32 stay as they are: layers are 0 to 31"], log.Lines.Select(l => l.Text));
    }
}

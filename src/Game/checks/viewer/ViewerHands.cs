/*
 * Builds the first-person hands view on top of the shared viewer stage. The hands are cloned under
 * the camera and carry two drivers of one state machine: StanceShow sets its holding bools, while
 * ClipShow fires its triggers. The viewer's keys step ClipShow, and StanceShow listens for its own
 * key.
 */
using System.Numerics;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checks.Viewer;

/// <summary>"Viewer Hands": the player's view over the table at a kid, the hands holding a juice box, stepping through every hand action.</summary>
internal static class ViewerHands
{
    public static void Build(World world)
    {
        var eye = new Vector3(0, 1.5f, -1.2f);
        var (camera, caption, canvas) = ViewerStage.Build(world, eye, new Vector3(0, 1.05f, 0.2f), 60f);
        var table = world.CreateObject("Table");
        table.Transform.Position = new Vector3(0, 0.75f, -0.55f);
        table.AddComponent<MeshRenderer>(r => r.Mesh = MeshBuilder.RoundedBox(new Vector3(1.4f, 0.06f, 0.6f), 0.02f, new Color(0.72f, 0.5f, 0.3f)));
        var kid = world.Clone(KidTemplates.All[2], new Vector3(0, 0, 0.35f), Euler.ToQuaternion(0, 180f, 0));
        // No readout is given here, so the kid's events are counted but do not overwrite those of
        // the hands on screen.
        kid.AddComponent<ViewerEvents>();

        // Parented to the camera, so the hands keep their place in the view.
        var hands = world.Clone(HandsTemplate.Hands, camera.SceneObject);
        var readout = ViewerStage.Label(canvas, "Event", new Vector2(40, 90), "", 36);
        readout.Alignment = TextAlignment.Left;
        readout.Widget!.Size = new Vector2(900, 50);
        hands.AddComponent<ViewerEvents>(e => e.Readout = readout);

        var item = JuiceBox(world, hands.FindChild(HandBones.HoldPoint)!);
        var stanceLabel = ViewerStage.Label(canvas, "Stance", new Vector2(40, 140), "", 36);
        stanceLabel.Alignment = TextAlignment.Left;
        stanceLabel.Widget!.Size = new Vector2(900, 50);
        var machine = hands.GetComponent<AnimationStateMachine>()!;
        // StanceShow starts at stance 1 and shows the item only in that stance, so the juice box
        // is visible at first and hidden in the others.
        hands.AddComponent<StanceShow>(s => (s.Machine, s.Label, s.HeldItem) = (machine, stanceLabel, item));
        var show = hands.AddComponent<ClipShow>(s =>
        {
            s.Machine = machine;
            s.Caption = caption;
            s.Title = "Hands: ";
            // False sorts before true and OrderBy is stable, so "Idle" comes first, where ClipShow
            // starts, and the other triggers keep their order.
            s.States = [.. HandController.Triggers.OrderBy(t => t != "Idle")];
            s.ReplayPause = 0.6f;
        });
        ViewerScene.Controls(world, ViewerScene.Name + " Hands", () => show.Step(1), () => show.Step(-1));
    }

    private static SceneObject JuiceBox(World world, SceneObject holdPoint)
    {
        var box = world.CreateObject("Juice box", holdPoint);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 80);
        // The green band is 0.002 wider and deeper than the orange carton, so it stands 0.001
        // proud on each side and their faces do not coincide.
        var parts = new[]
        {
            MeshPart.At(MeshBuilder.RoundedBox(new Vector3(0.07f, 0.11f, 0.045f), 0.008f, new Color(0.98f, 0.62f, 0.12f)), Vector3.Zero),
            MeshPart.At(MeshBuilder.RoundedBox(new Vector3(0.072f, 0.04f, 0.047f), 0.006f, new Color(0.35f, 0.75f, 0.25f)), new Vector3(0, 0.01f, 0)),
            MeshPart.At(MeshBuilder.Cylinder(0.004f, 0.07f, Color.White, 6), new Vector3(0.018f, 0.075f, 0), new Vector3(0, 0, -15)),
        };
        box.AddComponent<MeshRenderer>(r => r.Mesh = MeshBuilder.Merge(parts, "Juice box")[0]);
        return box;
    }
}

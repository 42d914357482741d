/*
 * Holds the table of viewer scenes and builds those that show kids. RegisterAll hands each builder
 * to the scene system under its name. A builder first calls ViewerStage.Build for the room,
 * camera, caption and label canvas, then clones its models and attaches the components that drive
 * them, and ends with Controls, which adds the keys. The names in Views tie this together: they
 * are the registration keys and also what NextView looks up to find where Tab leads.
 */
using System.Numerics;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Checks.Viewer;

/// <summary>
/// The character viewer, one scene per view: "Viewer" steps one kid through every clip and face
/// preset; "Viewer Kids" lines the kids up; "Viewer Faces" shows the seven presets side by side and
/// "Viewer Mouths" the blink, talk and look shapes;
/// "Viewer Poses" freezes three reactions; "Viewer Hands" steps the first-person hands. Tab moves
/// from view to view.
/// </summary>
public static class ViewerScene
{
    /// <summary>
    /// Also the prefix of the other view names, so changing it renames them all.
    /// </summary>
    public const string Name = "Viewer";

    /// <summary>The reactions frozen in "Viewer Poses": state and how far through it.</summary>
    public static readonly (string State, float NormalizedTime)[] FrozenPoses =
    [
        ("PunchReact", 0.16f),
        ("SnakeReaction", 0.08f),
        ("HoneycombReact", 0.1f),
    ];

    /// <summary>The shapes blinking and talking use, one face each, in "Viewer Mouths".</summary>
    public static readonly IReadOnlyList<(string Name, IReadOnlyList<(string Shape, float Weight)> Weights)> TalkShapes =
    [
        ("Blink", [("EYERdown BLINK", 100), ("EYELdown BLINK", 100), ("EYERup BLINK", 100), ("EYELup BLINK", 100)]),
        ("A", [("A", 100)]),
        ("M", [("M", 100)]),
        ("E", [("E", 100)]),
        ("U", [("U", 100)]),
        ("Look cross", [("Look cross", 100)]),
        ("Wide", [("EYERup WIDE", 100), ("EYELup WIDE", 100)]),
    ];

    /// <summary>
    /// The order here is the order NextView follows. The two face views share one builder and
    /// differ in title and weights.
    /// </summary>
    public static readonly IReadOnlyList<(string Scene, Action<World> Build)> Views =
    [
        (Name, BuildClips),
        (Name + " Kids", BuildKids),
        (Name + " Faces", w => BuildFaces(w, "Face presets", FacePresets.All)),
        (Name + " Mouths", w => BuildFaces(w, "Blinking, talking and looking", TalkShapes)),
        (Name + " Poses", BuildPoses),
        (Name + " Hands", ViewerHands.Build),
        (Name + " Tools", ViewerTools.Build),
    ];

    /// <summary>
    /// Only passes the builders on; it runs none of them itself. ViewerControls later loads views
    /// by these names.
    /// </summary>
    public static void RegisterAll(World world)
    {
        foreach (var (scene, build) in Views)
        {
            world.Scenes.Register(scene, build);
        }
    }

    /// <summary>
    /// Finds the entry by exact name and returns the one after it, wrapping at the end: "Viewer
    /// Tools" leads to "Viewer". A name not in the table also leads to "Viewer".
    /// </summary>
    internal static string NextView(string scene)
    {
        for (var i = 0; i < Views.Count; i++)
        {
            if (Views[i].Scene == scene)
            {
                return Views[(i + 1) % Views.Count].Scene;
            }
        }

        return Name;
    }

    private static void BuildClips(World world)
    {
        var (_, caption, canvas) = ViewerStage.Build(world, new Vector3(1.1f, 1.35f, -2.6f), new Vector3(0, 0.75f, 0), 42f);
        var kid = world.Clone(KidTemplates.All[0], Vector3.Zero, Euler.ToQuaternion(0, 200f, 0));
        var readout = ViewerStage.Label(canvas, "Event", new Vector2(40, 90), "", 36);
        readout.Alignment = Platform.UI.TextAlignment.Left;
        kid.AddComponent<ViewerEvents>(e => e.Readout = readout);
        var faceLabel = ViewerStage.Label(canvas, "Face", new Vector2(40, 140), "", 36);
        faceLabel.Alignment = Platform.UI.TextAlignment.Left;
        faceLabel.Widget!.Size = new Vector2(900, 50);
        readout.Widget!.Size = new Vector2(900, 50);
        // Starts on the last preset, so the first press of Down wraps round to preset 0.
        kid.AddComponent<FaceShow>(f => (f.Face, f.Label, f.Preset) = (FaceOf(kid), faceLabel, FacePresets.All.Count - 1));
        var show = kid.AddComponent<ClipShow>(s =>
        {
            s.Machine = kid.GetComponent<AnimationStateMachine>();
            s.Caption = caption;
            // ClipShow uses each entry both as the trigger to fire and as the state name to look
            // for, so the state names must also be triggers.
            s.States = [.. KidClips.All.Select(c => c.State)];
        });
        Controls(world, Name, () => show.Step(1), () => show.Step(-1));
    }

    private static void BuildKids(World world)
    {
        var count = KidTemplates.All.Count;
        var (camera, caption, canvas) = ViewerStage.Build(world, new Vector3(0, 1.3f, -3.9f), new Vector3(0, 0.78f, 0), 40f);
        caption.Text = $"{count} kids";
        for (var i = 0; i < count; i++)
        {
            // Centres the row on x = 0 with 0.62 between kids: five kids would stand at -1.24,
            // -0.62, 0, 0.62 and 1.24. The turn below grows with x, so the outer kids are angled
            // by up to a few degrees.
            var x = (i - ((count - 1) / 2f)) * 0.62f;
            var kid = world.Clone(KidTemplates.All[i], new Vector3(x, 0, 0), Euler.ToQuaternion(0, 180f + (x * -8f), 0));
            kid.AddComponent<ViewerEvents>();
            // Starts each kid at a different fraction of the idle clip, so the row does not move
            // in step.
            kid.GetComponent<AnimationStateMachine>()!.Play("Idle", 0, i / (float)count);
            var at = ViewerStage.ReferencePoint(camera, new Vector3(x, 1.62f, 0));
            // Labels are 360 wide, so moving left by 180 centres one over the kid. Names are taken
            // by index, so KidLooks.All must run parallel to KidTemplates.All.
            ViewerStage.Label(canvas, "Name " + i, at - new Vector2(180, 0), KidLooks.All[i].Name);
        }

        Controls(world, Name + " Kids");
    }

    private static void BuildFaces(World world, string title, IReadOnlyList<(string Name, IReadOnlyList<(string Shape, float Weight)> Weights)> presets)
    {
        var (camera, caption, canvas) = ViewerStage.Build(world, new Vector3(0, 1.3f, -2.7f), new Vector3(0, 1.18f, 0), 40f);
        caption.Text = title;
        for (var i = 0; i < presets.Count; i++)
        {
            var x = (i - ((presets.Count - 1) / 2f)) * 0.41f;
            // The remainder reuses kids from the start when there are more presets than templates.
            var kid = world.Clone(KidTemplates.All[i % KidTemplates.All.Count], new Vector3(x, 0, 0), Euler.ToQuaternion(0, 180f - (x * 12f), 0));
            kid.AddComponent<ViewerEvents>();
            var machine = kid.GetComponent<AnimationStateMachine>()!;
            machine.Play("Idle", 0, 0.25f);
            // Play has chosen the moment, a quarter into the idle clip; zero speed then holds it,
            // so the faces can be compared in the same pose.
            machine.Speed = 0f;
            // Scales the label height with the kid, so it stays just above shorter and taller
            // heads alike: at scale 1 it is 1.5, at 0.9 about 1.35.
            var top = ViewerStage.ReferencePoint(camera, new Vector3(x, (1.47f * kid.Transform.LocalScale.Y) + 0.03f, 0));
            var label = ViewerStage.Label(canvas, "Preset " + i, top - new Vector2(180, 0), "", 34);
            // A copy made per turn of the loop, since closures in a for loop share one i.
            var shown = presets[i];
            // Given Shapes, FaceShow ignores its Preset; with Keys off it takes no key presses and
            // shows the bare name.
            kid.AddComponent<FaceShow>(f => (f.Face, f.Label, f.Shapes, f.Keys) = (FaceOf(kid), label, shown, false));
        }

        Controls(world, Name + " Faces");
    }

    private static void BuildPoses(World world)
    {
        var (camera, caption, canvas) = ViewerStage.Build(world, new Vector3(0.6f, 1.3f, -3.0f), new Vector3(0, 0.72f, 0), 40f);
        caption.Text = "Reactions";
        for (var i = 0; i < FrozenPoses.Length; i++)
        {
            var (state, time) = FrozenPoses[i];
            // Subtracting 1 centres exactly three poses, at -0.95, 0 and 0.95; another number of
            // poses needs another offset.
            var x = (i - 1) * 0.95f;
            // Picks templates 1, 3 and 5, so at least six must exist.
            var kid = world.Clone(KidTemplates.All[(i * 2) + 1], new Vector3(x, 0, 0), Euler.ToQuaternion(0, 190f, 0));
            kid.AddComponent<ViewerEvents>();
            var machine = kid.GetComponent<AnimationStateMachine>()!;
            machine.Play(state, 0, time);
            machine.Speed = 0f;
            // Sets face preset 1 on every pose; there is no label, as the one below names the
            // reaction instead.
            kid.AddComponent<FaceShow>(f => (f.Face, f.Preset, f.Keys) = (FaceOf(kid), 1, false));
            var at = ViewerStage.ReferencePoint(camera, new Vector3(x, 1.5f, 0));
            ViewerStage.Label(canvas, "Pose " + i, at - new Vector2(180, 0), state, 34);
        }

        Controls(world, Name + " Poses");
    }

    /// <summary>
    /// Null when the kid has no face child or that child has no MorphRenderer; FaceShow then leaves
    /// everything alone.
    /// </summary>
    internal static MorphRenderer? FaceOf(SceneObject kid) => kid.FindChild(KidAttachments.Face)?.GetComponent<MorphRenderer>();

    /// <summary>
    /// Views with nothing to step leave both actions null, and the step keys then do nothing. The
    /// scene name must match an entry in Views, or Tab falls back to the first view.
    /// </summary>
    internal static void Controls(World world, string scene, Action? next = null, Action? previous = null) =>
        world.CreateObject("Viewer controls").AddComponent<ViewerControls>(c => (c.Next, c.Previous, c.NextView) = (next, previous, NextView(scene)));
}

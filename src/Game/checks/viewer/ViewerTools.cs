/*
 * Builds a contact sheet of tools, each seen through its own camera. For each tool, Build sets up
 * a separate stand with a backdrop, hands and the tool, and points a camera at it that draws into
 * a render target. A raw image on the stage's canvas shows that same target, with the tool's name
 * below. The stage's main camera only provides the plain background behind the sheet.
 */
using System.Numerics;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Content.Hands;
using HallMonitor.Game.Content.Items;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checks.Viewer;

/// <summary>
/// "Viewer Tools": every tool of the drawer as the player sees it in the hands, one small
/// first-person view each, on one sheet. Each pair of hands stands far from the others before a
/// wall, its own camera drawing into a picture on the sheet.
/// </summary>
internal static class ViewerTools
{
    private const int Columns = 5;
    /// <summary>
    /// Close to the shape of the 480 by 297 render target, about 1.62 to 1, so the pictures are not
    /// visibly stretched.
    /// </summary>
    private static readonly Vector2 Cell = new(372, 230);

    public static void Build(World world)
    {
        var tools = ItemCatalog.OfKind(ItemKind.Tool).ToList();
        // The main camera looks level from 30 units up, far above the stage's floor and 3.2-high
        // wall, so neither shows behind the sheet.
        var (_, caption, canvas) = ViewerStage.Build(world, new Vector3(0, 30, 0), new Vector3(0, 30, 1), 40f);
        caption.Text = $"{tools.Count} tools in the hand";
        for (var i = 0; i < tools.Count; i++)
        {
            var item = tools[i];
            var name = item.Label;
            // Stands are 6 apart and backdrops 4 wide, which leaves a gap of 2 between neighbours.
            var origin = new Vector3(-40 + (i * 6f), 0, -20);
            Backdrop(world, origin);
            var eye = world.CreateObject("Eye " + name);
            eye.Transform.SetPositionAndRotation(origin + new Vector3(0, 1.6f, 0), Euler.ToQuaternion(10, 0, 0));
            var target = new RenderTarget(480, 297) { Name = name };
            eye.AddComponent<Camera>(c =>
            {
                c.FieldOfView = 62f;
                c.Target = target;
                c.ClearColor = new Color(0.55f, 0.75f, 0.95f);
            });
            var hands = world.Clone(HandsTemplate.Hands, eye);
            hands.AddComponent<ViewerEvents>();
            // The pose's enum name is used as the bool's name, so the two must stay spelled alike.
            hands.GetComponent<AnimationStateMachine>()!.SetBool(item.HoldPose.ToString(), true);
            var tool = world.CreateObject(name, hands.FindChild(HandBones.HoldPoint)!);
            tool.Transform.LocalRotation = HandItems.InPalm(item);
            tool.AddComponent<MeshRenderer>(r => r.Mesh = item.Mesh);

            var column = i % Columns;
            var row = i / Columns;
            // Columns are centred on x = 0 and 382 apart; rows go down by 274, the extra 44 making
            // room for the name. Tool 7 is in column 2, row 1, at (0, 26).
            var at = new Vector2((column - ((Columns - 1) / 2f)) * (Cell.X + 10), 300 - (row * (Cell.Y + 44)));
            UiBuild.RawImage(canvas, "View " + name, Anchors.Center, at, Cell).Target = target;
            var label = UiBuild.Text(canvas, "Name " + name, Anchors.Center, at - new Vector2(0, (Cell.Y / 2) + 16), new Vector2(Cell.X, 36), name, 30);
            label.Bold = true;
            label.OutlineColor = new Color(0.17f, 0.13f, 0.2f);
        }

        // No step actions are passed, since all tools are visible at once.
        ViewerScene.Controls(world, ViewerScene.Name + " Tools");
    }

    /// <summary>
    /// The wall and desk are placed relative to the stand's origin, ahead of its eye, which looks
    /// along +Z and 10 degrees off level.
    /// </summary>
    private static void Backdrop(World world, Vector3 origin)
    {
        var wall = world.CreateObject("Backdrop");
        wall.Transform.Position = origin + new Vector3(0, 1.2f, 2.5f);
        wall.AddComponent<MeshRenderer>(r => r.Mesh = MeshBuilder.Box(new Vector3(4, 3, 0.1f), new Color(0.98f, 0.92f, 0.78f)));
        var desk = world.CreateObject("Desk");
        desk.Transform.Position = origin + new Vector3(0, 0.75f, 0.9f);
        desk.AddComponent<MeshRenderer>(r => r.Mesh = MeshBuilder.Box(new Vector3(3, 0.06f, 1f), new Color(0.72f, 0.5f, 0.3f)));
    }
}

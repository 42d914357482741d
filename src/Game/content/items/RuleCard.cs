using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Items;

/// <summary>
/// The poster that tells the rule without words: every item a kid must not bring, each crossed
/// out in red. It only shows the rule; the inventories hold it.
/// </summary>
internal static class RuleCard
{
    private const int Width = 480;
    private const int Cell = 150;
    private static readonly Color Red = Color.FromHex("#E5483B");

    /// <summary>A card standing at <paramref name="centre"/>, facing along <paramref name="yaw"/> and leaning back by <paramref name="lean"/> degrees.</summary>
    public static SceneObject Build(World world, Vector3 centre, float yaw, float height, float lean)
    {
        var picture = Paint();
        var size = new Vector2(height * picture.Width / picture.Height, height);
        var poster = world.CreateObject("RuleCard");
        poster.Transform.SetPositionAndRotation(centre, Euler.ToQuaternion(-90 + lean, yaw, 0));
        poster.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Plane(size, Color.White, "Rule card");
            r.Material = new Material(Color.White) { Name = "Rule card", Picture = picture };
        });
        return poster;
    }

    private static Image Paint()
    {
        var items = ItemCatalog.Restricted.ToArray();
        var rows = (items.Length + 2) / 3;
        var height = 120 + (rows * Cell) + 30;
        var p = new Painter(Width, height);
        p.FillRoundedRect(0, 0, Width, height, 26, Red);
        p.FillRoundedRect(12, 12, Width - 24, height - 24, 18, Color.FromHex("#FFF8E8"));
        p.FillRoundedRect(12, 12, Width - 24, 96, 18, Red);

        // The header: a big "no entry" sign flanked by two smaller ones.
        foreach (var (x, r) in new[] { (Width / 2f, 38f), (90f, 24f), (Width - 90f, 24f) })
        {
            NoSign(p, x, 60, r, Color.White);
        }

        for (var i = 0; i < items.Length; i++)
        {
            var x = 15 + ((i % 3) * Cell) + ((Cell - ItemIcons.Size) / 2);
            var y = 120 + ((i / 3) * Cell) + ((Cell - ItemIcons.Size) / 2);
            p.Image.WriteBlock(x, y, items[i].Picture);
            NoSign(p, x + (ItemIcons.Size / 2f), y + (ItemIcons.Size / 2f), 58, Red);
        }

        p.Image.Name = "Rule card";
        return p.Image.Pack();
    }

    private static void NoSign(Painter p, float x, float y, float radius, Color colour)
    {
        var thickness = radius * 0.16f;
        p.FillRing(x, y, radius, radius - thickness, colour);
        var d = (radius - (thickness / 2f)) * 0.7071f;
        p.Line(new Vector2(x - d, y - d), new Vector2(x + d, y + d), thickness, colour);
    }
}

using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Characters;

/// <summary>
/// Draws a cartoon face as thin layers laid on the front of the head (an ellipsoid): outlined eyes
/// with iris and highlight, skin-coloured lids that slide over them, thick brows, a mouth with teeth
/// and tongue, and blushed cheeks. The same numbers of vertices come out for every
/// <see cref="FaceParams"/>, so two faces differ vertex by vertex and make a morph shape.
/// </summary>
internal sealed class FaceSculpt(KidLook look)
{
    /// <summary>Half-sizes of the head ellipsoid the face lies on.</summary>
    public static readonly Vector3 HeadRadii = new(0.14f, 0.155f, 0.135f);

    private const int DiscSegments = 18;
    private const float EyeX = 0.054f;
    private const float EyeY = 0.012f;
    private const float EyeRx = 0.036f;
    private const float EyeRy = 0.044f;
    private const float MouthY = -0.074f;

    private static readonly Color Outline = new(0.13f, 0.08f, 0.08f);
    private static readonly Color EyeWhite = new(0.98f, 0.98f, 0.96f);
    private static readonly Color MouthInside = new(0.36f, 0.07f, 0.1f);
    private static readonly Color Teeth = new(0.98f, 0.97f, 0.93f);
    private static readonly Color TongueColor = new(0.86f, 0.36f, 0.42f);
    private static readonly Color BlushPink = new(1f, 0.42f, 0.5f);

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<ushort> _indices = [];

    public Mesh Build(FaceParams p, string name)
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
        Blush(+1);
        Blush(-1);
        Eye(+1, p.EyeScaleR, p.PupilShiftR, p.UpperLidR, p.LowerLidR);
        Eye(-1, p.EyeScaleL, p.PupilShiftL, p.UpperLidL, p.LowerLidL);
        Brow(+1, p.BrowR, p.BrowInnerR, p.BrowOuterR);
        Brow(-1, p.BrowL, p.BrowInnerL, p.BrowOuterL);
        Mouth(p);
        var uvs = new Vector2[_positions.Count];
        return new Mesh(name, [.. _positions], [.. _normals], [.. _colors], uvs, [.. _indices]);
    }

    private void Blush(int side)
    {
        var color = Color.Lerp(look.Skin, BlushPink, 0.4f);
        Disc(new Vector2(side * 0.088f, -0.036f), new Vector2(0.024f, 0.014f), 0.001f, color, skinShaded: true);
    }

    private void Eye(int side, float scale, float pupilShift, float upperLid, float lowerLid)
    {
        var centre = new Vector2(side * EyeX, EyeY);
        var rx = EyeRx * scale;
        var ry = EyeRy * scale;
        Disc(centre, new Vector2(rx, ry) * 1.14f, 0.0015f, Outline);
        Disc(centre, new Vector2(rx, ry), 0.0025f, EyeWhite);
        var iris = centre + new Vector2(pupilShift, -0.003f);
        Disc(iris, new Vector2(0.025f), 0.0035f, look.Iris);
        Disc(iris, new Vector2(0.014f), 0.0045f, Outline * 0.5f);
        Disc(iris + new Vector2(0.007f, 0.009f), new Vector2(0.0055f), 0.0055f, Color.White);

        // Upper lid: its lower edge arches with the eye's top, lower is more closed; its far edge stays above the eye.
        Grid(12, 3, 0.0065f, look.Skin, skinShaded: true, flip: false, (s, t) =>
        {
            var x = centre.X + (s * 1.3f * rx);
            var edge = centre.Y + (ry * upperLid * Arch(s)) - 0.004f;
            var far = centre.Y + (1.55f * ry);
            return new Vector2(x, edge + ((far - edge) * t));
        });
        Grid(12, 1, 0.0072f, Outline, skinShaded: false, flip: false, (s, t) =>
        {
            var x = centre.X + (s * 1.05f * rx);
            var edge = centre.Y + (ry * upperLid * Arch(s * 0.81f)) - 0.004f;
            return new Vector2(x, edge + (t * 0.0065f));
        });
        Grid(12, 3, 0.006f, look.Skin, skinShaded: true, flip: true, (s, t) =>
        {
            var x = centre.X + (s * 1.3f * rx);
            var edge = centre.Y - (ry * lowerLid * Arch(s)) + 0.004f;
            var far = centre.Y - (1.55f * ry);
            return new Vector2(x, edge + ((far - edge) * t));
        });
    }

    private void Brow(int side, float lift, float inner, float outer)
    {
        var cx = side * (EyeX + 0.004f);
        var baseY = EyeY + EyeRy + 0.03f;
        Grid(8, 1, 0.0085f, look.Brow, skinShaded: false, flip: side < 0, (s, t) =>
        {
            // s = -1 is the end nearest the nose, on both sides.
            var x = cx + (side * s * 0.033f);
            var y = baseY + lift + (inner * (1f - s) / 2f) + (outer * (1f + s) / 2f) + (0.006f * (1f - (s * s)));
            var thickness = 0.021f - (0.006f * s);
            return new Vector2(x, y + ((t - 0.5f) * thickness));
        });
    }

    private void Mouth(FaceParams p)
    {
        var y = MouthY + p.MouthShiftY;
        float Corner(float s) => (s > 0 ? p.CornerR : p.CornerL) * s * s;
        float Upper(float s) => y + Corner(s) + (p.MouthUpper * Arch(s));
        float Lower(float s) => y + Corner(s) + (p.MouthLower * Arch(s));

        Grid(14, 2, 0.002f, MouthInside, skinShaded: false, flip: false, (s, t) =>
            new Vector2(s * p.MouthHalfWidth, Lower(s) + ((Upper(s) - Lower(s)) * t)));
        Grid(10, 1, 0.0028f, TongueColor, skinShaded: false, flip: false, (s, t) =>
        {
            var u = s * 0.6f;
            return new Vector2(u * p.MouthHalfWidth, Lower(u) + 0.0005f + (t * p.Tongue * Arch(s)));
        });
        Grid(10, 1, 0.0032f, Teeth, skinShaded: false, flip: false, (s, t) =>
        {
            var u = s * 0.78f;
            return new Vector2(u * p.MouthHalfWidth, Upper(u) - 0.0005f - ((1f - t) * p.UpperTeeth));
        });
        Grid(10, 1, 0.0032f, Teeth, skinShaded: false, flip: false, (s, t) =>
        {
            var u = s * 0.65f;
            return new Vector2(u * p.MouthHalfWidth, Lower(u) + 0.0005f + (t * p.LowerTeeth));
        });
    }

    /// <summary>1 at the middle falling to 0 at s = ±1, round like the edge of an ellipse.</summary>
    private static float Arch(float s) => MathF.Sqrt(MathF.Max(0f, 1f - (s * s)));

    private void Disc(Vector2 centre, Vector2 radii, float lift, Color color, bool skinShaded = false) =>
        Grid(DiscSegments, 2, lift, color, skinShaded, flip: true, (s, t) =>
        {
            var (sin, cos) = MathF.SinCos((s + 1f) * MathF.PI);
            return centre + new Vector2(cos * radii.X * t, sin * radii.Y * t);
        });

    /// <summary>
    /// A grid of (columns + 1) × (rows + 1) vertices at s in [-1, 1], t in [0, 1], laid on the head
    /// surface and lifted off it. Quads face the viewer when s runs to +X and t to +Y; flip otherwise.
    /// </summary>
    private void Grid(int columns, int rows, float lift, Color color, bool skinShaded, bool flip, Func<float, float, Vector2> place)
    {
        var first = _positions.Count;
        for (var j = 0; j <= rows; j++)
        {
            for (var i = 0; i <= columns; i++)
            {
                var xy = place(-1f + (2f * i / columns), (float)j / rows);
                var (position, normal) = OnHead(xy, lift);
                _positions.Add(position);
                _normals.Add(normal);
                _colors.Add(skinShaded ? color * SkinShade(xy.Y) : color);
            }
        }

        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var a = first + (j * (columns + 1)) + i;
                var b = a + 1;
                var c = b + columns + 1;
                var d = a + columns + 1;
                if (flip)
                {
                    AddTriangle(a, c, b);
                    AddTriangle(a, d, c);
                }
                else
                {
                    AddTriangle(a, b, c);
                    AddTriangle(a, c, d);
                }
            }
        }
    }

    private void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    private static (Vector3 Position, Vector3 Normal) OnHead(Vector2 xy, float lift)
    {
        var r = HeadRadii;
        var inside = 1f - ((xy.X / r.X) * (xy.X / r.X)) - ((xy.Y / r.Y) * (xy.Y / r.Y));
        var z = r.Z * MathF.Sqrt(MathF.Max(0.04f, inside));
        var normal = Vector3.Normalize(new Vector3(xy.X / (r.X * r.X), xy.Y / (r.Y * r.Y), z / (r.Z * r.Z)));
        return (new Vector3(xy.X, xy.Y, z) + (normal * lift), normal);
    }

    /// <summary>The same darkening towards the bottom that the head's own mesh has, so lids vanish into the skin.</summary>
    private static float SkinShade(float y)
    {
        var t = Math.Clamp((y + HeadRadii.Y) / (2f * HeadRadii.Y), 0f, 1f);
        return MeshBuilder.BottomShade + ((1f - MeshBuilder.BottomShade) * MathF.Sqrt(t));
    }
}

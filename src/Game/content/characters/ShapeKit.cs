using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Characters;

/// <summary>Shapes the stock mesh builder has no call for: an open frustum (skirts) and a cap cut from an ellipsoid (hair).</summary>
internal static class ShapeKit
{
    /// <summary>An open tube narrowing from <paramref name="bottomRadius"/> to <paramref name="topRadius"/>, centred on the origin.</summary>
    public static Mesh Frustum(float topRadius, float bottomRadius, float height, Color color, int segments = 20)
    {
        var h = height / 2f;
        var slope = (bottomRadius - topRadius) / height;
        return Surface("Frustum", color, segments, 1, insideShade: 0.45f, (u, v) =>
        {
            var (sin, cos) = MathF.SinCos(u * 2f * MathF.PI);
            var radius = topRadius + ((bottomRadius - topRadius) * v);
            var position = new Vector3(radius * sin, h - (height * v), radius * cos);
            var normal = Vector3.Normalize(new Vector3(sin, slope, cos));
            return (position, normal);
        });
    }

    /// <summary>
    /// The top of an ellipsoid with the given half-sizes, cut lower at the back than at the front:
    /// the cut is <paramref name="front"/>, <paramref name="side"/> and <paramref name="back"/> degrees
    /// down from the top. <paramref name="flare"/> widens the lowest row (a bob's blunt ends). Its
    /// inside is drawn too (darker), so hair seen from below is not see-through.
    /// </summary>
    public static Mesh Cap(Vector3 radii, float front, float side, float back, Color color, float flare = 0f, int segments = 24, int rows = 8)
    {
        return Surface("Cap", color, segments, rows, insideShade: 0.55f, (u, v) =>
        {
            var phi = u * 2f * MathF.PI;
            var (sinPhi, cosPhi) = MathF.SinCos(phi);
            var reach = cosPhi >= 0 ? side + ((front - side) * cosPhi * cosPhi) : side + ((back - side) * cosPhi * cosPhi);
            var theta = v * reach * MathF.PI / 180f;
            var (sinTheta, cosTheta) = MathF.SinCos(theta);
            var unit = new Vector3(sinTheta * sinPhi, cosTheta, sinTheta * cosPhi);
            var widen = 1f + (flare * v * v);
            var position = unit * radii * new Vector3(widen, 1f, widen);
            var normal = Vector3.Normalize(unit / radii);
            return (position, normal);
        });
    }

    /// <summary>
    /// A (columns + 1) × (rows + 1) sheet; each triangle is wound so that its front faces along the
    /// normals given. A second copy, facing the other way and shaded by <paramref name="insideShade"/>, is its inside.
    /// </summary>
    private static Mesh Surface(string name, Color color, int columns, int rows, float insideShade, Func<float, float, (Vector3 Position, Vector3 Normal)> place)
    {
        var sheet = (columns + 1) * (rows + 1);
        var count = sheet * 2;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var colors = new Color[count];
        var minY = float.MaxValue;
        var maxY = float.MinValue;
        for (var j = 0; j <= rows; j++)
        {
            for (var i = 0; i <= columns; i++)
            {
                var k = (j * (columns + 1)) + i;
                (positions[k], normals[k]) = place((float)i / columns, (float)j / rows);
                minY = MathF.Min(minY, positions[k].Y);
                maxY = MathF.Max(maxY, positions[k].Y);
            }
        }

        for (var k = 0; k < sheet; k++)
        {
            var t = maxY > minY ? (positions[k].Y - minY) / (maxY - minY) : 1f;
            colors[k] = color * (MeshBuilder.BottomShade + ((1f - MeshBuilder.BottomShade) * MathF.Sqrt(t)));
            positions[sheet + k] = positions[k];
            normals[sheet + k] = -normals[k];
            colors[sheet + k] = colors[k] * insideShade;
        }

        var indices = new List<ushort>();
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var a = (j * (columns + 1)) + i;
                var b = a + 1;
                var c = b + columns + 1;
                var d = a + columns + 1;
                Facing(a, b, c);
                Facing(a, c, d);
                Facing(sheet + a, sheet + b, sheet + c);
                Facing(sheet + a, sheet + c, sheet + d);
            }
        }

        return new Mesh(name, positions, normals, colors, new Vector2[count], [.. indices]);

        void Facing(int a, int b, int c)
        {
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (face.LengthSquared() < 1e-14f)
            {
                return;
            }

            var outward = Vector3.Dot(face, normals[a] + normals[b] + normals[c]) >= 0;
            indices.Add((ushort)a);
            indices.Add((ushort)(outward ? b : c));
            indices.Add((ushort)(outward ? c : b));
        }
    }
}

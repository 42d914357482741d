using System.Numerics;

namespace HallMonitor.Platform.Animation;

/// <summary>One named shape of a <see cref="MorphMesh"/>: how far the vertices it moves go at full weight (only those vertices are stored).</summary>
public sealed class MorphShape
{
    internal MorphShape(string name, int[] vertices, Vector3[] positionDeltas, Vector3[] normalDeltas)
    {
        Name = name;
        Vertices = vertices;
        PositionDeltas = positionDeltas;
        NormalDeltas = normalDeltas;
    }

    public string Name { get; }
    public IReadOnlyList<int> Vertices { get; }
    internal Vector3[] PositionDeltas { get; }
    internal Vector3[] NormalDeltas { get; }

    public override string ToString() => Name;
}

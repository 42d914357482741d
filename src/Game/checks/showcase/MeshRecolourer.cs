using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Checks.Showcase;

/// <summary>
/// Repaints its mesh's vertex colours on chosen frames, the way morphing faces rewrite theirs: a
/// check that changed meshes reach the screen.
/// </summary>
public sealed class MeshRecolourer : Component
{
    public Mesh? Mesh;

    /// <summary>On the n-th frame (1 based) the vertices take the n-th colour.</summary>
    public Color[] ColourOnFrame = [];

    private int _frames;

    protected override void OnFrame()
    {
        var frame = ++_frames;
        if (Mesh is null || frame > ColourOnFrame.Length)
        {
            return;
        }

        Array.Fill(Mesh.Colors, ColourOnFrame[frame - 1]);
        Mesh.MarkChanged();
    }
}

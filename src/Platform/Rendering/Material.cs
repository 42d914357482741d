namespace HallMonitor.Platform.Rendering;

/// <summary>
/// How a surface looks: its colour (multiplied with the mesh's vertex colours), an optional
/// picture, a glow that light does not dim, and whether it is see-through (drawn after solid
/// things, its alpha taken from <see cref="BaseColor"/> and the picture).
/// </summary>
public sealed class Material
{
    public Material()
    {
    }

    public Material(Color baseColor) => BaseColor = baseColor;

    public string Name { get; set; } = "";
    public Color BaseColor { get; set; } = Color.White;

    /// <summary>Sampled with the mesh's UVs; a material without one is drawn by the cheaper untextured path.</summary>
    public Image? Picture { get; set; }

    /// <summary>Added after lighting, so emissive parts glow in the dark.</summary>
    public Color Emissive { get; set; } = Color.Black;

    public bool Transparent { get; set; }

    /// <summary>Ignores the light and the ambient colour (screens, signs, effects).</summary>
    public bool Unlit { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}

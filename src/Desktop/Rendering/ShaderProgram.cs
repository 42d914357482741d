using System.Numerics;
using Raylib_cs;

namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// A compiled shader with a raylib material around it and the locations of its own uniforms,
/// looked up once so drawing never marshals a name.
/// </summary>
internal sealed unsafe class ShaderProgram
{
    private readonly Dictionary<string, int> _locations = [];
    private Material _material;

    public ShaderProgram(string name, string vertex, string fragment, params string[] uniforms)
    {
        Name = name;
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        IsValid = Raylib.IsShaderValid(Shader);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
        foreach (var uniform in uniforms)
        {
            _locations[uniform] = Raylib.GetShaderLocation(Shader, uniform);
        }

        // Raylib feeds per-instance matrices to the attribute found in the model-matrix slot.
        var instance = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        if (instance >= 0)
        {
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instance;
        }
    }

    public string Name { get; }
    public Shader Shader { get; }
    public bool IsValid { get; }
    public Material Material => _material;

    public int Location(string uniform) => _locations[uniform];

    public void SetColor(Color color) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    public void SetTexture(Texture2D texture) => _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec4);

    /// <summary>Frees the shader and the material's map list; the textures drawn with it belong to others.</summary>
    public void Unload()
    {
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(_material.Maps);
    }
}

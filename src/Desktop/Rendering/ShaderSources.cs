namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// The renderer's GLSL 330 programs. Lighting happens in the game's world space (raylib's model
/// matrix is the game's own, transposed), so light directions go in unchanged.
/// </summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        void main()
        {
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string LitFragmentInputs = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 emissive;
        uniform float unlit;
        uniform sampler2D texture0;
        out vec4 finalColor;

        """;

    /// <summary>The lit vertex stage for many copies of one mesh in one draw, each placed by its own matrix.</summary>
    public const string LitInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        void main()
        {
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    // Wrapped diffuse keeps faces turned from the sun from going flat; the ambient colour is
    // stronger on faces looking up, like light bouncing off a bright ceiling. Vertex colours carry
    // the baked corner darkening.
    private const string LitFragmentMain = """

        void main()
        {
            vec3 n = normalize(fragNormal);
            float facing = dot(n, -lightDirection);
            float wrapped = max((facing + 0.3) / 1.3, 0.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 light = ambientColor * mix(0.85, 1.15, sky) + lightColor * wrapped;
            vec4 base = fragColor * colDiffuse * picture();
            vec3 rgb = mix(base.rgb * light, base.rgb, unlit) + emissive;
            finalColor = vec4(rgb, base.a);
        }
        """;

    public const string LitFragment = LitFragmentInputs + "vec4 picture() { return vec4(1.0); }" + LitFragmentMain;

    public const string LitTexturedFragment = LitFragmentInputs + "vec4 picture() { return texture(texture0, fragTexCoord); }" + LitFragmentMain;

    /// <summary>The outline hull: the mesh grown along its smoothed normals (carried as tangents) in world space.</summary>
    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexTangent;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float outlineWidth;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 grow = normalize(mat3(matNormal) * vertexTangent.xyz);
            world.xyz += grow * outlineWidth;
            gl_Position = matProjection * matView * world;
        }
        """;

    public const string OutlineFragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse;
        }
        """;

    /// <summary>Particles arrive as world-space quads; a texture coordinate away from the centre makes a soft round dot.</summary>
    public const string ParticleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        void main()
        {
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string ParticleFragment = """
        #version 330
        in vec4 fragColor;
        in vec2 fragTexCoord;
        out vec4 finalColor;
        void main()
        {
            float d = length(fragTexCoord * 2.0 - 1.0);
            float a = fragColor.a * (1.0 - smoothstep(0.6, 1.0, d));
            if (a < 0.01) discard;
            finalColor = vec4(fragColor.rgb, a);
        }
        """;
}

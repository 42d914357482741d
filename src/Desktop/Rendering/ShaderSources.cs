namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// The renderer's GLSL 330 programs. Lighting happens in the game's world space (raylib's model
/// matrix is the game's own, transposed), so light directions go in unchanged.
/// </summary>
internal static class ShaderSources
{
    // Light is worked out per vertex: under the software renderer every fragment costs, and the
    // world's flat low-poly faces look the same either way. Wrapped diffuse keeps faces turned
    // from the sun from going flat, and faces turned right away get a little of it back, as if
    // bounced off the sunlit walls; the ambient colour is stronger on faces looking up, like light
    // bouncing off a bright ceiling. Vertex colours carry the baked corner darkening.
    private const string LightVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        vec4 lit(vec3 normal)
        {
            vec3 n = normalize(normal);
            float facing = dot(n, -lightDirection);
            float wrapped = max((facing + 0.3) / 1.3, 0.0);
            float bounce = 0.18 * max(-facing, 0.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 light = mix(ambientColor * mix(0.85, 1.15, sky) + lightColor * (wrapped + bounce), vec3(1.0), unlit);
            vec4 base = vertexColor * colDiffuse;
            return vec4(base.rgb * light, base.a);
        }

        """;

    public const string LitVertex = LightVertex + """
        void main()
        {
            fragColor = lit(mat3(matNormal) * vertexNormal);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The lit vertex stage for many copies of one mesh in one draw, each placed by its own matrix.</summary>
    public const string LitInstancedVertex = LightVertex + """
        in mat4 instanceTransform;
        void main()
        {
            fragColor = lit(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec3 emissive;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor.rgb + emissive, fragColor.a);
        }
        """;

    public const string LitTexturedFragment = """
        #version 330
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform vec3 emissive;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 lit = fragColor * texture(texture0, fragTexCoord);
            finalColor = vec4(lit.rgb + emissive, lit.a);
        }
        """;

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

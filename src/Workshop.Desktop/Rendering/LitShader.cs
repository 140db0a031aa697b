using System.Numerics;
using Raylib_cs;

namespace Workshop.Desktop.Rendering;

/// <summary>
/// The scene shader: one directional light with a wrapped falloff for soft shading, an ambient term with a
/// little sky-to-ground tint, and the material's texture offset and tiling.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            float wrapped = clamp((dot(n, -lightDir) + 0.3) / 1.3, 0.0, 1.0);
            float sky = n.y * 0.5 + 0.5;
            vec3 light = ambient * mix(0.85, 1.1, sky) + lightColor * wrapped;
            finalColor = vec4(base.rgb * light, base.a);
        }
        """;

    private readonly int _uvLoc;
    private readonly int _lightDirLoc;
    private readonly int _lightColorLoc;
    private readonly int _ambientLoc;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _uvLoc = Raylib.GetShaderLocation(Shader, "uvTransform");
        _lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
    }

    public Shader Shader { get; }

    /// <summary>raylib's default material drawing with this shader; give it back with <see cref="FreeMaterial"/>.</summary>
    public Material NewMaterial()
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        return material;
    }

    /// <summary>
    /// Frees the material's map array, the one thing it owns: raylib's UnloadMaterial would also unload this
    /// shader and whatever textures were last set on it.
    /// </summary>
    public static void FreeMaterial(Material material) => Raylib.MemFree(material.Maps);

    /// <summary>The light for a scene that has none of its own: from above, a little from the front.</summary>
    public void SetDefaultLight() => SetLight(Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)), new Vector3(0.8f), new Vector3(0.5f));

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, _lightDirLoc, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColorLoc, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientLoc, ambient, ShaderUniformDataType.Vec3);
    }

    public void SetUvTransform(Vector2 offset, Vector2 tiling) =>
        Raylib.SetShaderValue(Shader, _uvLoc, new Vector4(offset.X, offset.Y, tiling.X, tiling.Y), ShaderUniformDataType.Vec4);

    public void Dispose() => Raylib.UnloadShader(Shader);
}

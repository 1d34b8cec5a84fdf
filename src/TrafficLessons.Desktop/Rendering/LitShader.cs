using System.Numerics;
using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The light of the scene: a warm sun from one direction, a sky-to-ground hemisphere fill so that no
/// face goes dark, vertex colour × material tint, and a touch of haze towards the horizon colour.
/// A surface that glows (a lit lamp) skips the light and shows its colour as it is.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyLight;
        uniform vec3 groundLight;
        uniform vec3 viewPosition;
        uniform vec3 hazeColor;
        uniform vec2 hazeRange;
        uniform float glow;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, sunDirection), 0.0);
            vec3 light = mix(groundLight, skyLight, n.y * 0.5 + 0.5) + sunColor * sun;
            vec4 base = fragColor * colDiffuse;
            vec3 color = mix(base.rgb * light, base.rgb, glow);
            float d = distance(fragPosition, viewPosition);
            float haze = clamp((d - hazeRange.x) / (hazeRange.y - hazeRange.x), 0.0, 1.0);
            finalColor = vec4(mix(color, hazeColor, haze * haze * 0.85), base.a);
        }
        """;

    private readonly int _sunDirection, _sunColor, _skyLight, _groundLight, _viewPosition, _hazeColor, _hazeRange, _glow;
    private bool _glowing;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _skyLight = Raylib.GetShaderLocation(Shader, "skyLight");
        _groundLight = Raylib.GetShaderLocation(Shader, "groundLight");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _hazeColor = Raylib.GetShaderLocation(Shader, "hazeColor");
        _hazeRange = Raylib.GetShaderLocation(Shader, "hazeRange");
        _glow = Raylib.GetShaderLocation(Shader, "glow");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    /// <summary>False when the driver refused the program; raylib then draws with its plain shader.</summary>
    public bool IsValid { get; }
    public Material Material;

    /// <summary>Sets the light of this frame; directions and positions are raylib's (already mirrored).</summary>
    public void SetFrame(Vector3 towardsSun, Vector3 viewPosition, Engine.Color haze, float hazeStart, float hazeEnd)
    {
        SetVec3(_sunDirection, Vector3.Normalize(towardsSun));
        SetVec3(_sunColor, new Vector3(0.50f, 0.47f, 0.40f));
        SetVec3(_skyLight, new Vector3(0.58f, 0.62f, 0.70f));
        SetVec3(_groundLight, new Vector3(0.42f, 0.40f, 0.37f));
        SetVec3(_viewPosition, viewPosition);
        SetVec3(_hazeColor, new Vector3(haze.R, haze.G, haze.B));
        var range = new Vector2(hazeStart, hazeEnd);
        Raylib.SetShaderValue(Shader, _hazeRange, &range, ShaderUniformDataType.Vec2);
        WriteGlowing(false);
    }

    /// <summary>Whether the next meshes drawn glow (shown in their own colour, unshaded); written only when it changes.</summary>
    public void SetGlowing(bool glowing)
    {
        if (glowing != _glowing) WriteGlowing(glowing);
    }

    private void WriteGlowing(bool glowing)
    {
        _glowing = glowing;
        float value = glowing ? 1f : 0f;
        Raylib.SetShaderValue(Shader, _glow, &value, ShaderUniformDataType.Float);
    }

    /// <summary>The tint multiplied into the vertex colours of the next mesh drawn.</summary>
    public void SetTint(Raylib_cs.Color tint) => Material.Maps[(int)MaterialMapIndex.Diffuse].Color = tint;

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // The material's maps belong to raylib; its shader is ours and goes with it.
        Raylib.UnloadMaterial(Material);
    }
}

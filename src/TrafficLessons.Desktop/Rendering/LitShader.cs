using System.Numerics;
using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The light of the scene: a warm sun from one direction, a sky-to-ground hemisphere fill so that no
/// face goes dark, vertex colour × material tint, and a touch of haze towards the horizon colour.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // Every corner of a face carries the face's normal, so the light is the same all over a face: it is
    // worked out once a corner, and each pixel only adds the haze, which depends on its own distance.
    // The picture is that of lighting every pixel (interpolating colour × a constant light is the
    // colour interpolated, × the light), for less work a pixel.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyLight;
        uniform vec3 groundLight;
        out vec3 fragPosition;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float sun = max(dot(n, sunDirection), 0.0);
            vec3 light = mix(groundLight, skyLight, n.y * 0.5 + 0.5) + sunColor * sun;
            vec4 base = vertexColor * colDiffuse;
            fragColor = vec4(base.rgb * light, base.a);
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragColor;
        uniform vec3 viewPosition;
        uniform vec3 hazeColor;
        uniform vec2 hazeRange;
        out vec4 finalColor;
        void main()
        {
            float d = distance(fragPosition, viewPosition);
            float haze = clamp((d - hazeRange.x) / (hazeRange.y - hazeRange.x), 0.0, 1.0);
            finalColor = vec4(mix(fragColor.rgb, hazeColor, haze * haze * 0.85), fragColor.a);
        }
        """;

    private readonly int _sunDirection, _sunColor, _skyLight, _groundLight, _viewPosition, _hazeColor, _hazeRange;

    public LitShader() : this(VertexSource, FragmentSource) { }

    /// <param name="vertexSource">A program with the same inputs and uniforms (benches compare other ways of lighting).</param>
    internal LitShader(string vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _skyLight = Raylib.GetShaderLocation(Shader, "skyLight");
        _groundLight = Raylib.GetShaderLocation(Shader, "groundLight");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _hazeColor = Raylib.GetShaderLocation(Shader, "hazeColor");
        _hazeRange = Raylib.GetShaderLocation(Shader, "hazeRange");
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

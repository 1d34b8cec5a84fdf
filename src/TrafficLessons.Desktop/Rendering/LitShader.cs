using System.Numerics;
using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The light of the scene: a warm sun from one direction, a sky-to-ground hemisphere fill so that no
/// face goes dark, vertex colour × material tint, and a touch of haze towards the horizon colour.
/// A surface that glows (a lit lamp) is drawn by a program of its own, in its colour as it is.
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

    /// <summary>For what lies wholly nearer than the haze begins: the haze is nothing there, so the pixel is its corners' colour.</summary>
    private const string HazelessFragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>For a surface that gives light: its colour as it is, neither shaded nor hazed (a lamp shines through the haze).</summary>
    private const string GlowingVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor * colDiffuse;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly int _sunDirection, _sunColor, _skyLight, _groundLight, _viewPosition, _hazeColor, _hazeRange;
    private readonly Locations _hazeless;
    private readonly bool _hasHazeless, _hasGlowing;

    public LitShader() : this(VertexSource, FragmentSource)
    {
        var glowing = Raylib.LoadShaderFromMemory(GlowingVertexSource, HazelessFragmentSource);
        if (Raylib.IsShaderValid(glowing) && glowing.Id != Rlgl.GetShaderIdDefault())
        {
            GlowingMaterial = Raylib.LoadMaterialDefault();
            GlowingMaterial.Shader = glowing;
            _hasGlowing = true;
        }
        var hazeless = Raylib.LoadShaderFromMemory(VertexSource, HazelessFragmentSource);
        if (!Raylib.IsShaderValid(hazeless) || hazeless.Id == Rlgl.GetShaderIdDefault()) return;
        HazelessMaterial = Raylib.LoadMaterialDefault();
        HazelessMaterial.Shader = hazeless;
        _hazeless = new Locations(hazeless);
        _hasHazeless = true;
    }

    /// <summary>The light's uniforms of the program that draws what the haze does not reach.</summary>
    private readonly record struct Locations(Shader Shader, int SunDirection, int SunColor, int SkyLight, int GroundLight)
    {
        public Locations(Shader shader) : this(shader, Raylib.GetShaderLocation(shader, "sunDirection"), Raylib.GetShaderLocation(shader, "sunColor"),
            Raylib.GetShaderLocation(shader, "skyLight"), Raylib.GetShaderLocation(shader, "groundLight")) { }
    }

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
    /// <summary>The same light without the haze, for meshes wholly nearer than it begins (the same picture, less work a pixel).</summary>
    public Material HazelessMaterial;
    /// <summary>For the surfaces that glow.</summary>
    public Material GlowingMaterial;

    /// <summary>
    /// The material to draw the next mesh with, its tint set: without the haze where the mesh lies wholly
    /// nearer than it begins; unshaded where it glows.
    /// </summary>
    public Material For(Raylib_cs.Color tint, bool nearerThanHaze, bool glows)
    {
        if (glows && _hasGlowing)
        {
            GlowingMaterial.Maps[(int)MaterialMapIndex.Diffuse].Color = tint;
            return GlowingMaterial;
        }
        if (nearerThanHaze && _hasHazeless)
        {
            HazelessMaterial.Maps[(int)MaterialMapIndex.Diffuse].Color = tint;
            return HazelessMaterial;
        }
        Material.Maps[(int)MaterialMapIndex.Diffuse].Color = tint;
        return Material;
    }

    /// <summary>Sets the light of this frame; directions and positions are raylib's (already mirrored).</summary>
    public void SetFrame(Vector3 towardsSun, Vector3 viewPosition, Engine.Color haze, float hazeStart, float hazeEnd)
    {
        SetVec3(_sunDirection, Vector3.Normalize(towardsSun));
        SetVec3(_sunColor, SunColor);
        SetVec3(_skyLight, SkyLight);
        SetVec3(_groundLight, GroundLight);
        SetVec3(_viewPosition, viewPosition);
        SetVec3(_hazeColor, new Vector3(haze.R, haze.G, haze.B));
        var range = new Vector2(hazeStart, hazeEnd);
        Raylib.SetShaderValue(Shader, _hazeRange, &range, ShaderUniformDataType.Vec2);
        if (!_hasHazeless) return;
        SetVec3(_hazeless.Shader, _hazeless.SunDirection, Vector3.Normalize(towardsSun));
        SetVec3(_hazeless.Shader, _hazeless.SunColor, SunColor);
        SetVec3(_hazeless.Shader, _hazeless.SkyLight, SkyLight);
        SetVec3(_hazeless.Shader, _hazeless.GroundLight, GroundLight);
    }

    /// <summary>The tint multiplied into the vertex colours of the next mesh drawn.</summary>
    public void SetTint(Raylib_cs.Color tint) => Material.Maps[(int)MaterialMapIndex.Diffuse].Color = tint;

    private static readonly Vector3 SunColor = new(0.50f, 0.47f, 0.40f), SkyLight = new(0.58f, 0.62f, 0.70f), GroundLight = new(0.42f, 0.40f, 0.37f);

    private void SetVec3(int location, Vector3 value) => SetVec3(Shader, location, value);

    private static void SetVec3(Shader shader, int location, Vector3 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // The material's maps belong to raylib; its shader is ours and goes with it.
        Raylib.UnloadMaterial(Material);
        if (_hasHazeless) Raylib.UnloadMaterial(HazelessMaterial);
        if (_hasGlowing) Raylib.UnloadMaterial(GlowingMaterial);
    }
}

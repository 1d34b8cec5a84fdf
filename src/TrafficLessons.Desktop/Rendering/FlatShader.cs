using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Paints in the vertex colour alone: the sky, the panels, buttons and pictograms. raylib's plain
/// shader reads its one-pixel white texture for every pixel of a shape; on software OpenGL that read
/// is most of the cost of a large flat fill, and the colour comes out the same without it.
/// Texts, which are pictures, keep raylib's plain shader.
/// </summary>
internal sealed class FlatShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Shader _shader;
    private bool _on;

    public FlatShader()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>False when the driver refused the program; shapes are then painted with raylib's plain shader.</summary>
    public bool IsValid { get; }

    /// <summary>From here on shapes are painted flat (the batch so far is drawn first, as for any change of shader).</summary>
    public void Begin()
    {
        if (_on || !IsValid) return;
        Raylib.BeginShaderMode(_shader);
        _on = true;
    }

    /// <summary>Back to raylib's plain shader, for pictures.</summary>
    public void End()
    {
        if (!_on) return;
        Raylib.EndShaderMode();
        _on = false;
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(_shader);
    }
}

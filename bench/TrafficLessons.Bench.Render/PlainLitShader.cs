using TrafficLessons.Desktop.Rendering;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// The lit shader a plain program would write for the same light: sun, sky-to-ground fill, vertex
/// colour × tint and haze, all worked out for every pixel. The game's own works the light out once a
/// corner (the same picture: every corner of a face has the face's normal).
/// </summary>
internal static class PlainLitShader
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
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, sunDirection), 0.0);
            vec3 light = mix(groundLight, skyLight, n.y * 0.5 + 0.5) + sunColor * sun;
            vec4 base = fragColor * colDiffuse;
            vec3 color = base.rgb * light;
            float d = distance(fragPosition, viewPosition);
            float haze = clamp((d - hazeRange.x) / (hazeRange.y - hazeRange.x), 0.0, 1.0);
            finalColor = vec4(mix(color, hazeColor, haze * haze * 0.85), base.a);
        }
        """;

    public static LitShader Make() => new(VertexSource, FragmentSource);
}

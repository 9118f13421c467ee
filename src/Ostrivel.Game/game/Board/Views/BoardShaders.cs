using Ostrivel.Engine.World;

namespace Ostrivel.Game.Board;

/// <summary>The board's GLSL programs. The squares and markers draw with the engine's tinted unlit shader.</summary>
public static class BoardShaders
{
    public const string ColorA = "_ColorA";
    public const string ColorB = "_ColorB";
    public const string PointA = "_PointA";
    public const string PointB = "_PointB";
    public const string Alpha = "_Alpha";
    public const string FadeTime = "_FadeTime";
    public const string Opacity = "_Opacity";

    /// <summary>Two colours blended along the world-space line from "_PointA" to "_PointB", held beyond its ends.</summary>
    public static Shader Gradient { get; } = new("BoardGradient", """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec2 worldXY;
        void main()
        {
            worldXY = (matModel * vec4(vertexPosition, 1.0)).xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """, """
        #version 330
        in vec2 worldXY;
        uniform vec4 _ColorA;
        uniform vec4 _ColorB;
        uniform vec4 _PointA;
        uniform vec4 _PointB;
        out vec4 finalColor;
        void main()
        {
            vec2 line = _PointB.xy - _PointA.xy;
            float t = clamp(dot(worldXY - _PointA.xy, line) / max(dot(line, line), 1e-6), 0.0, 1.0);
            finalColor = mix(_ColorA, _ColorB, t);
        }
        """);

    /// <summary>The tint with its alpha scaled by "_Alpha": an overlay faded in and out as a whole.</summary>
    public static Shader Overlay { get; } = new("BoardOverlay", null, """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _BaseColor;
        uniform float _Alpha;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * _BaseColor;
            finalColor = vec4(c.rgb, c.a * _Alpha);
        }
        """);

    /// <summary>A soft glow from the square's middle, for a king in check.</summary>
    public static Shader Glow { get; } = new("BoardGlow", null, """
        #version 330
        in vec2 fragTexCoord;
        uniform vec4 _BaseColor;
        out vec4 finalColor;
        void main()
        {
            float d = length(fragTexCoord - vec2(0.5)) * 2.0;
            float a = 1.0 - smoothstep(0.15, 1.0, d);
            finalColor = vec4(_BaseColor.rgb, _BaseColor.a * a);
        }
        """);

    /// <summary>
    /// The win outline: u runs from the board's edge (0) to the ring's outer edge (1); a band of light moves
    /// outwards with "_FadeTime" over a glow that fades towards the outer edge, all scaled by "_Opacity".
    /// </summary>
    public static Shader WinRing { get; } = new("BoardWinRing", null, """
        #version 330
        in vec2 fragTexCoord;
        uniform vec4 _BaseColor;
        uniform float _FadeTime;
        uniform float _Opacity;
        out vec4 finalColor;
        void main()
        {
            float u = clamp(fragTexCoord.x, 0.0, 1.0);
            float glow = 1.0 - u;
            float band = 1.0 - smoothstep(0.0, 0.3, abs(u - _FadeTime));
            float a = clamp(glow * 0.9 + band * 0.7, 0.0, 1.0) * (1.0 - u * u) * _Opacity;
            finalColor = vec4(_BaseColor.rgb, _BaseColor.a * a);
        }
        """);
}

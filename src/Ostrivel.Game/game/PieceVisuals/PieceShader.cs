using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.PieceVisuals;

/// <summary>
/// The lit look of the piece models: one directional light with ambient fill, a soft highlight, a rim
/// that lifts dark pieces off dark squares, and a little darkening towards the foot.
/// </summary>
public static class PieceShader
{
    /// <summary>Direction the light travels in, in world space: from upper left, in front of the board.</summary>
    public static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.5f, 0.45f, 0.75f));

    public const string LightDirectionName = "_LightDir";
    public const string ViewDirectionName = "_ViewDir";
    public const string AmbientName = "_Ambient";
    public const string SpecularName = "_Specular";
    public const string RimName = "_Rim";

    public static Shader Lit { get; } = new("PieceLit", """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out float fragHeight;
        void main()
        {
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragHeight = vertexPosition.y;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """, """
        #version 330
        in vec3 fragNormal;
        in float fragHeight;
        uniform vec4 _BaseColor;
        uniform vec4 _LightDir;
        uniform vec4 _ViewDir;
        uniform vec4 _Ambient;
        uniform vec4 _Specular;
        uniform vec4 _Rim;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toLight = -normalize(_LightDir.xyz);
            vec3 toEye = -normalize(_ViewDir.xyz);
            float diffuse = max(dot(n, toLight), 0.0);
            float wrap = max(dot(n, toLight) * 0.5 + 0.5, 0.0);
            float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), _Specular.w);
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * _Rim.w;
            float foot = mix(0.8, 1.0, smoothstep(0.0, 0.3, fragHeight));
            vec3 lit = _BaseColor.rgb * (_Ambient.rgb * wrap + (1.0 - _Ambient.rgb) * diffuse) * foot;
            finalColor = vec4(lit + _Specular.rgb * highlight + _Rim.rgb * rim, 1.0);
        }
        """);

    /// <summary>The look of the white pieces: warm ivory.</summary>
    public static Material White(Vector3 viewDirection) => Make("WhitePiece", Color.FromBytes(255, 249, 236), new Vector4(0.74f, 0.72f, 0.7f, 1f),
        new Vector4(0.28f, 0.27f, 0.25f, 28f), new Vector4(1f, 1f, 1f, 0.12f), viewDirection);

    /// <summary>The look of the black pieces: dark ebony with a bright sheen.</summary>
    public static Material Black(Vector3 viewDirection) => Make("BlackPiece", Color.FromBytes(58, 52, 50), new Vector4(0.55f, 0.55f, 0.6f, 1f),
        new Vector4(0.45f, 0.43f, 0.42f, 36f), new Vector4(0.75f, 0.72f, 0.7f, 0.35f), viewDirection);

    private static Material Make(string name, Color color, Vector4 ambient, Vector4 specular, Vector4 rim, Vector3 viewDirection)
    {
        var material = new Material(Lit, name) { Color = color };
        material.SetVector(LightDirectionName, new Vector4(LightDirection, 0f));
        material.SetVector(ViewDirectionName, new Vector4(Vector3.Normalize(viewDirection), 0f));
        material.SetVector(AmbientName, ambient);
        material.SetVector(SpecularName, specular);
        material.SetVector(RimName, rim);
        return material;
    }
}

using System.Numerics;

namespace Ostrivel.Engine.World;

public enum BlendMode { Opaque, Alpha, Additive, Multiply }

/// <summary>
/// A GLSL 330 shader program. Vertex inputs follow the backend's names (vertexPosition, vertexTexCoord,
/// vertexColor, vertexNormal; uniform mvp, matModel), the main texture is the sampler texture0, and every other
/// material parameter is a uniform of the same name. A null vertex source uses the default one.
/// </summary>
public sealed class Shader
{
    public Shader(string name, string? vertexSource, string fragmentSource)
    {
        Name = name;
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
    }

    public string Name { get; }
    public string? VertexSource { get; }
    public string FragmentSource { get; }

    internal object? Handle { get; set; }

    /// <summary>Texture times vertex colour times "_BaseColor"; what a material without a shader draws with.</summary>
    public static Shader Unlit { get; } = new("Unlit", null, """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _BaseColor;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor * _BaseColor; }
        """);
}

/// <summary>A shader with named parameters (floats, colours, vectors, textures), blending and draw order.</summary>
public sealed class Material
{
    public const string BaseColor = "_BaseColor";
    public const string MainTex = "_MainTex";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    public Material(Shader? shader = null, string name = "Material")
    {
        Shader = shader ?? Shader.Unlit;
        Name = name;
        SetColor(BaseColor, Color.White);
    }

    public string Name { get; }
    public Shader Shader { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    /// <summary>Lower queues draw first; within a queue, the order renderers became active.</summary>
    public int RenderQueue { get; set; } = 2000;

    public bool DepthWrite { get; set; } = true;
    public bool DepthTest { get; set; } = true;

    /// <summary>Draws both faces (no back-face culling).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>The "_BaseColor" parameter.</summary>
    public Color Color { get => GetColor(BaseColor); set => SetColor(BaseColor, value); }

    /// <summary>The "_MainTex" parameter (the sampler texture0).</summary>
    public Texture? MainTexture { get => GetTexture(MainTex); set => SetTexture(MainTex, value); }

    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Color> Colors => _colors;
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;
    public IReadOnlyDictionary<string, Texture> Textures => _textures;

    internal Dictionary<string, float> FloatMap => _floats;
    internal Dictionary<string, Color> ColorMap => _colors;
    internal Dictionary<string, Vector4> VectorMap => _vectors;
    internal Dictionary<string, Texture> TextureMap => _textures;

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetColor(string name, Color value) => _colors[name] = value;
    public Color GetColor(string name) => _colors.GetValueOrDefault(name, Color.White);
    public void SetVector(string name, Vector4 value) => _vectors[name] = value;
    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value)
    {
        if (value is null)
        {
            _textures.Remove(name);
        }
        else
        {
            _textures[name] = value;
        }
    }

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>A copy with the same shader and parameters, for a renderer that changes its own colours.</summary>
    public Material Clone(string? name = null)
    {
        var copy = new Material(Shader, name ?? Name) { Blend = Blend, RenderQueue = RenderQueue, DepthWrite = DepthWrite, DepthTest = DepthTest, DoubleSided = DoubleSided };
        foreach (var (k, v) in _floats)
        {
            copy._floats[k] = v;
        }

        foreach (var (k, v) in _colors)
        {
            copy._colors[k] = v;
        }

        foreach (var (k, v) in _vectors)
        {
            copy._vectors[k] = v;
        }

        foreach (var (k, v) in _textures)
        {
            copy._textures[k] = v;
        }

        return copy;
    }
}

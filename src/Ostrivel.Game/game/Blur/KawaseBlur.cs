using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.Blur;

/// <summary>
/// A Kawase blur over a rendered picture, for blurred backgrounds behind full-screen screens: the picture is
/// copied through the blur shader into one of two targets at the downsampled size, then back and forth
/// between them with a growing sample offset (1.5, then k + 0.5 for each middle pass, then passes - 0.5), and
/// the last step either writes back into the source or publishes the result under the target name.
/// </summary>
public sealed class KawaseBlur : IDisposable
{
    public const string ProfilerTag = "KawaseBlur";
    public const string OffsetName = "_offset";
    public const string TexelSizeName = "_TexelSize";
    public const string FirstTargetName = "_tmpRT1";
    public const string SecondTargetName = "_tmpRT2";

    private readonly Graphics _graphics;
    private readonly Material _blurMaterial;
    private readonly Dictionary<string, Texture> _published = new(StringComparer.Ordinal);
    private RenderTexture? _first;
    private RenderTexture? _second;

    public KawaseBlur(Graphics graphics, KawaseBlurSettings? settings = null)
    {
        Settings = settings ?? new KawaseBlurSettings();
        if (Settings.BlurPasses < 1 || Settings.Downsample < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(settings), $"Blur passes and downsample must be at least 1, got {Settings.BlurPasses} and {Settings.Downsample}");
        }

        _graphics = graphics;
        _blurMaterial = Settings.BlurMaterial ?? new Material(BlurShader, "KawaseBlur");
    }

    /// <summary>One blur step: the average of four samples placed diagonally at the offset, in source pixels.</summary>
    public static Shader BlurShader { get; } = new("KawaseBlur", null, """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float _offset;
        uniform vec4 _TexelSize;
        out vec4 finalColor;
        void main()
        {
            vec2 step = _TexelSize.xy * _offset;
            vec4 sum = texture(texture0, fragTexCoord + vec2(step.x, step.y));
            sum += texture(texture0, fragTexCoord + vec2(-step.x, step.y));
            sum += texture(texture0, fragTexCoord + vec2(step.x, -step.y));
            sum += texture(texture0, fragTexCoord + vec2(-step.x, -step.y));
            finalColor = sum * 0.25;
        }
        """);

    public KawaseBlurSettings Settings { get; }

    /// <summary>Textures published by the pass, by name.</summary>
    public IReadOnlyDictionary<string, Texture> GlobalTextures => _published;

    /// <summary>The two working targets (null before the first run).</summary>
    public (RenderTexture? First, RenderTexture? Second) Targets => (_first, _second);

    /// <summary>The sample offsets of the copies, in order, for a number of passes.</summary>
    public static IReadOnlyList<float> Offsets(int passes)
    {
        var offsets = new List<float> { 1.5f };
        for (var k = 1; k <= passes - 2; k++)
        {
            offsets.Add(k + 0.5f);
        }

        offsets.Add(passes - 0.5f);
        return offsets;
    }

    /// <summary>Blurs <paramref name="source"/>; the published texture, or null when the result went back into the source.</summary>
    public Texture? Execute(RenderTexture source)
    {
        Allocate(Math.Max(1, source.Width / Settings.Downsample), Math.Max(1, source.Height / Settings.Downsample));
        var offsets = Offsets(Settings.BlurPasses);
        Copy(source, _first!, offsets[0]);
        for (var k = 1; k < offsets.Count - 1; k++)
        {
            Copy(_first!, _second!, offsets[k]);
            (_first, _second) = (_second, _first);
        }

        if (Settings.CopyToFramebuffer)
        {
            Copy(_first!, source, offsets[^1]);
            return null;
        }

        Copy(_first!, _second!, offsets[^1]);
        _published[Settings.TargetName] = _second!;
        return _second;
    }

    public void Dispose()
    {
        Release();
        _published.Clear();
    }

    private void Copy(Texture from, RenderTexture to, float offset)
    {
        _blurMaterial.SetFloat(OffsetName, offset);
        _blurMaterial.SetVector(TexelSizeName, new Vector4(1f / from.Width, 1f / from.Height, from.Width, from.Height));
        _graphics.Blit(from, to, _blurMaterial);
    }

    private void Allocate(int width, int height)
    {
        if (_first is { } first && first.Width == width && first.Height == height)
        {
            return;
        }

        Release();
        _first = _graphics.CreateRenderTexture(width, height, FirstTargetName);
        _second = _graphics.CreateRenderTexture(width, height, SecondTargetName);
    }

    private void Release()
    {
        foreach (var target in new[] { _first, _second })
        {
            if (target is not null)
            {
                _graphics.Release(target);
            }
        }

        _first = null;
        _second = null;
    }
}

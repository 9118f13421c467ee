using Ostrivel.Engine.World;

namespace Ostrivel.Engine;

/// <summary>Textures, render textures and their read-back, for the game and its tools.</summary>
public sealed partial class Graphics
{
    private static readonly string[] ImageExtensions = [".png", ""];
    private readonly IGraphicsBackend _backend;
    private readonly ContentRoot _content;
    private readonly SceneRenderer _renderer;
    private readonly Scene _scene;
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    internal Graphics(IGraphicsBackend backend, ContentRoot content, SceneRenderer renderer, Scene scene)
    {
        _backend = backend;
        _content = content;
        _renderer = renderer;
        _scene = scene;
    }

    public ITextMeasurer TextMeasurer => _backend.TextMeasurer;

    /// <summary>The image with this content name (for example "Images/Coin" for content/Images/Coin.png), loaded once; null when there is no such file.</summary>
    public Texture? LoadTexture(string name)
    {
        if (_textures.TryGetValue(name, out var texture)) return texture;
        if (!_content.TryResolve(name, ImageExtensions, out var path)) return null;
        texture = _backend.LoadTexture(path, name);
        _textures[name] = texture;
        return texture;
    }

    public Texture CreateTexture(Bitmap bitmap, string name = "Texture") => _backend.CreateTexture(bitmap, name);

    public RenderTexture CreateRenderTexture(int width, int height, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height}", "Render texture size must be positive");
        return _backend.CreateRenderTexture(width, height, name);
    }

    /// <summary>The pixels of a render texture, rows from the top.</summary>
    public Bitmap ReadPixels(RenderTexture texture) => _backend.ReadPixels(texture);

    /// <summary>Draws a camera into its target texture now, outside the frame.</summary>
    public void Render(Camera camera) => _renderer.Render(camera, _scene, _backend);

    /// <summary>Frees a texture made by <see cref="CreateTexture"/> or <see cref="CreateRenderTexture"/>.</summary>
    public void Release(Texture texture) => _backend.Release(texture);
}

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
        if (_textures.TryGetValue(name, out var texture))
        {
            return texture;
        }

        if (!_content.TryResolve(name, ImageExtensions, out var path))
        {
            return null;
        }

        texture = _backend.LoadTexture(path, name);
        _textures[name] = texture;
        return texture;
    }

    public Texture CreateTexture(Bitmap bitmap, string name = "Texture") => _backend.CreateTexture(bitmap, name);

    /// <summary>
    /// Gives the image loaded under content name <paramref name="name"/> new pixels of the same size, so
    /// every view that shows it shows them from the next frame (a tool rewrote its file). False when no
    /// image of that name is loaded: a later <see cref="LoadTexture"/> reads the file anyway.
    /// </summary>
    public bool UpdateTexture(string name, Bitmap bitmap)
    {
        if (!_textures.TryGetValue(name, out var texture))
        {
            return false;
        }

        if (bitmap.Width != texture.Width || bitmap.Height != texture.Height)
        {
            throw new ArgumentException($"{texture} cannot take a {bitmap.Width}x{bitmap.Height} picture", nameof(bitmap));
        }

        _backend.UpdateTexture(texture, bitmap);
        return true;
    }

    public RenderTexture CreateRenderTexture(int width, int height, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height}", "Render texture size must be positive");
        }

        return _backend.CreateRenderTexture(width, height, name);
    }

    /// <summary>The pixels of a render texture, rows from the top.</summary>
    public Bitmap ReadPixels(RenderTexture texture) => _backend.ReadPixels(texture);

    /// <summary>Draws a camera into its target texture now, outside the frame.</summary>
    public void Render(Camera camera) => _renderer.Render(camera, _scene, _backend);

    /// <summary>Draws <paramref name="source"/> over the whole of <paramref name="target"/> through <paramref name="material"/> (its texture0 is the source), replacing what was there.</summary>
    public void Blit(Texture source, RenderTexture target, Material material) => _backend.Blit(source, target, material);

    /// <summary>
    /// Frees every image loaded by <see cref="LoadTexture"/> that no node of the scene shows (an image
    /// or a material of a mesh renderer); a later load reads it again. Returns how many were freed.
    /// </summary>
    public int UnloadUnusedTextures()
    {
        // Inactive nodes count as users: a pooled view shows its image again when it comes back.
        var images = new List<Ui.Image>();
        var renderers = new List<MeshRenderer>();
        foreach (var root in _scene.Roots)
        {
            root.GetComponentsInChildren(images, includeInactive: true);
            root.GetComponentsInChildren(renderers, includeInactive: true);
        }

        var used = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        used.UnionWith(images.Select(i => i.Texture).OfType<Texture>());
        used.UnionWith(renderers.SelectMany(r => r.Material?.Textures.Values ?? []));
        var unused = _textures.Where(entry => !used.Contains(entry.Value)).ToList();
        foreach (var (name, texture) in unused)
        {
            _textures.Remove(name);
            _backend.Release(texture);
        }

        return unused.Count;
    }

    /// <summary>Frees a texture made by <see cref="CreateTexture"/> or <see cref="CreateRenderTexture"/>.</summary>
    public void Release(Texture texture) => _backend.Release(texture);
}

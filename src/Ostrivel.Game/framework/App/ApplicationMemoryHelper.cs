using Ostrivel.Engine;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.App;

/// <summary>
/// Frees what nothing uses when the system reports low memory: the images no node shows and the
/// resource cache. Subscribed while it lives; the game entry creates it once and ends it at quit.
/// </summary>
public sealed class ApplicationMemoryHelper : Behaviour
{
    private LowMemoryNotice? _notice;

    /// <summary>Creates the helper on its own root node of the engine's scene.</summary>
    public static ApplicationMemoryHelper Create(EngineContext engine)
    {
        var node = engine.Scene.Add(new Node(nameof(ApplicationMemoryHelper)));
        return node.AddComponent(new ApplicationMemoryHelper());
    }

    /// <summary>Unsubscribes; called when the application quits.</summary>
    public void Quit()
    {
        if (_notice is not null)
        {
            _notice.LowMemory -= OnLowMemory;
            _notice = null;
        }
    }

    protected override void Awake()
    {
        _notice = Context.Memory;
        _notice.LowMemory += OnLowMemory;
    }

    protected override void OnDestroy() => Quit();

    private void OnLowMemory()
    {
        var images = Context.Graphics.UnloadUnusedTextures();
        ResourceCache.Clear();
        GameLog.Debug($"Low memory: freed {images} unused images and the resource cache");
    }
}

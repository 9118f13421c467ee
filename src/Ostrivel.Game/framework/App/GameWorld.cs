using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.App;

/// <summary>
/// What every run sets up the same way before it builds a tree, the game as much as a demo, the bench or
/// a test bed: the shared contexts that scene views and entity references reach, the entity ids
/// counting from 0, the debug log's sink, and the configuration load.
/// </summary>
public static class GameWorld
{
    /// <summary>Makes <paramref name="contexts"/> the contexts that views linking themselves as they wake reach.</summary>
    public static Contexts Share(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        Contexts.sharedInstance = contexts;
        return contexts;
    }

    /// <summary>New shared contexts whose App, Game and Ui entities get ids from 0, the debug log going to <paramref name="sink"/> when one is given.</summary>
    public static Contexts Start(ILogSink? sink = null)
    {
        if (sink is not null)
        {
            GameLog.Sink = sink;
        }

        var contexts = Share(new Contexts());
        contexts.ResetEntityIds();
        contexts.AddEntityIdEventHandlers();
        return contexts;
    }

    /// <summary>Loads the configuration assets from <paramref name="content"/>, or from the content folder next to the binaries.</summary>
    public static ConfigInitializeSystem LoadConfiguration(Contexts contexts, IContentSource? content = null) =>
        content is null ? new ConfigInitializeSystem(contexts) : new ConfigInitializeSystem(contexts, new ConfigAssetLoader(content));
}

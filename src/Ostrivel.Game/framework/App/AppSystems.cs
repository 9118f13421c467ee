using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Configs;
using Barrier = Ostrivel.Game.Framework.Barriers.Barrier;

namespace Ostrivel.Game.Framework.App;

/// <summary>
/// The application system tree. It creates the four barriers first, so that later features can insert
/// their trees into them, and loads the configuration before anything reads it.
/// </summary>
[App]
[Unique]
public sealed class AppSystems : Feature
{
    public AppSystems(Contexts contexts)
        : this(contexts, new ConfigInitializeSystem(contexts))
    {
    }

    /// <summary>A tree whose configuration comes from <paramref name="configs"/>; tests use it to load from memory.</summary>
    public AppSystems(Contexts contexts, ConfigInitializeSystem configs)
    {
        var app = contexts.app;
        var beforeGame = new Barrier();
        var afterGame = new Barrier();
        var game = new Barrier();
        var final = new Barrier();
        app.SetBeforeGameBarrier(beforeGame);
        app.SetAfterGameBarrier(afterGame);
        app.SetGameBarrier(game);
        app.SetFinalBarrier(final);

        // The framework features before and after the configuration (threads, SDK start-ups, device
        // settings, savegame and the rest) join this tree as they are built, in the application order.
        Add(configs);
        Add(beforeGame);
        Add(game);
        Add(afterGame);
        Add(final);
    }
}

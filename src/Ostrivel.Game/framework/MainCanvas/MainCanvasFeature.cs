using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>The safe-area padding, then the main canvas set-up; it owns the safe area's template.</summary>
public sealed class MainCanvasFeature : Feature
{
    public MainCanvasFeature(Contexts contexts, GameServices services)
    {
        var engine = services.RequireEngine(nameof(MainCanvasFeature));
        SafeAreaTemplate.Register(engine.Templates);
        Add(new SafeAreaSystem(contexts, engine));
        Add(new MainCanvasInitializeSystem(contexts, engine));
    }
}

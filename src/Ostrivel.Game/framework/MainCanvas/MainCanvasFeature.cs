using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>The safe-area padding, then the main canvas set-up.</summary>
public sealed class MainCanvasFeature : Feature
{
    public MainCanvasFeature(Contexts contexts, EngineContext engine)
    {
        Add(new SafeAreaSystem(contexts, engine));
        Add(new MainCanvasInitializeSystem(contexts, engine));
    }
}

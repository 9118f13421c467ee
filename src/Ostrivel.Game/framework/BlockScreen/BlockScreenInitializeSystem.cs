using Ostrivel.Ecs;
using Ostrivel.Game.Framework.AssetLoading;
using EngineLog = Ostrivel.Game.Framework.Logging.EngineLog;

namespace Ostrivel.Game.Framework.BlockScreen;

/// <summary>Opens the block screen, hidden, on the main canvas at start-up.</summary>
public sealed class BlockScreenInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        EngineLog.Debug("Creating Block Screen");
        contexts.game.CreateMainCanvasView(BlockScreenView.TemplateName);
    }
}

/// <summary>The block screen over ads.</summary>
public sealed class BlockScreenFeature : Feature
{
    public BlockScreenFeature(Contexts contexts) => Add(new BlockScreenInitializeSystem(contexts));
}

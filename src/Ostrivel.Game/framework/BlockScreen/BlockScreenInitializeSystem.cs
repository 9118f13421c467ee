using Ostrivel.Ecs;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.BlockScreen;

/// <summary>Opens the block screen, hidden, on the main canvas at start-up.</summary>
public sealed class BlockScreenInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        GameLog.Debug("Creating Block Screen");
        contexts.game.CreateMainCanvasView(BlockScreenView.TemplateName);
    }
}

/// <summary>The block screen over ads; it owns the block screen's template.</summary>
public sealed class BlockScreenFeature : Feature
{
    public BlockScreenFeature(Contexts contexts, GameServices services)
    {
        BlockScreenTemplate.Register(services.RequireEngine(nameof(BlockScreenFeature)).Templates);
        Add(new BlockScreenInitializeSystem(contexts));
    }
}

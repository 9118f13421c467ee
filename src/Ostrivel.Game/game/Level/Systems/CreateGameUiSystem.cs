using Ostrivel.Ecs;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Level;

/// <summary>Opens the game screen on the main canvas once, when the game tree starts.</summary>
public sealed class CreateGameUiSystem(Contexts contexts) : IInitializeSystem
{
    public const string GameUiView = "GameUiView";

    public void Initialize() => contexts.game.CreateMainCanvasView(GameUiView);
}

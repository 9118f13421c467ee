using Ostrivel.Ecs;
namespace Ostrivel.Game.Input;

/// <summary>Puts the board's pointer receiver on the main canvas, behind every screen, for the life of the game tree.</summary>
public sealed class CreateInputViewSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var entity = contexts.game.CreateEntity();
        if (contexts.game.mainCanvasEntity is { hasTovarnView: true } canvas)
        {
            entity.AddParent(canvas.tovarnView.Value.Node);
        }

        entity.AddAsset(InputView.TemplateName);
    }
}

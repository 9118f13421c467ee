using Ostrivel.Game.Services;

namespace Ostrivel.Game.Player;

/// <summary>The turn cycle of the two sides and the end of the game.</summary>
public sealed class PlayerFeature : Feature
{
    public PlayerFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Add(new PlayerShouldMoveStartLevelSystem(contexts));
        Add(new PlayerRemoveShouldMoveSystem(contexts));
        // PlayerMovingSystem ends the Move request; it runs last of its readers because PieceFeature and UndoFeature stand before this feature.
        Add(new PlayerMovingSystem(contexts));
        Add(new PlayerShouldMoveSystem(contexts));
        Add(new EnemyLostSystem(contexts));
        Add(new PlayerRemoveLostSystem(contexts));
        Add(new PlayerLostSystem(contexts));
        Add(new PlayerStateSystem(contexts));
    }
}

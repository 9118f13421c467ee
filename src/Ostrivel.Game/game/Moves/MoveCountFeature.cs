/*
 * Registers the system that lowers the move count when the player's piece starts moving and raises
 * it on undo.
 */
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Moves;

/// <summary>The player's moves left.</summary>
public sealed class MoveCountFeature : Feature
{
    public MoveCountFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Add(new MoveCountSystem(contexts));
    }
}

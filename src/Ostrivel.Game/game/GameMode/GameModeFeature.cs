using Ostrivel.Game.Services;

namespace Ostrivel.Game;

/// <summary>The mode of the level being played.</summary>
public sealed class GameModeFeature : Feature
{
    public GameModeFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Add(new GameModeSystem(contexts));
    }
}

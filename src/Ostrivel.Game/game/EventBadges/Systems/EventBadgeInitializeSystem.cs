using Ostrivel.Ecs;

namespace Ostrivel.Game.EventBadges;

/// <summary>Builds the unlocked badges from the saved event completions, one entry per record in order.</summary>
public sealed class EventBadgeInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var game = contexts.game;
        var completions = game.hasGameSavegame ? game.gameSavegame.Value.EventCompletionSavegame.EventCompletion : [];
        game.ReplaceUnlockedBadges(completions.Select(c => new BadgeData(game.IconIdOf(c.EventId), c.BadgeTier)).ToList());
    }
}

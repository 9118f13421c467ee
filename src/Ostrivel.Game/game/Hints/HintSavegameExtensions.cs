using Ostrivel.Game.Level;

namespace Ostrivel.Game.Hints;

/// <summary>Where each game mode keeps the hints bought for its levels.</summary>
public static class HintSavegameExtensions
{
    public static HintSavegame GetHintSavegame(this GameContext context, GameMode mode)
    {
        var savegame = context.gameSavegame.Value;
        return mode switch
        {
            GameMode.Puzzle => savegame.PuzzleSavegame.HintSavegame,
            GameMode.Daily => savegame.DailyLevelSavegame.HintSavegame,
            GameMode.Event => savegame.EventSavegame?.HintSavegame
                ?? throw new InvalidOperationException("Event hints need the weekly event's savegame record, and none was started"),
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "No hint savegame for this game mode"),
        };
    }

    /// <summary>The first entry for <paramref name="level"/>, or null.</summary>
    public static HintStatus? Find(this HintSavegame savegame, int level) => savegame.ActiveHints.Find(s => s.Level == level);
}

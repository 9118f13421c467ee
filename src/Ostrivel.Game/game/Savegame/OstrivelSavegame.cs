using Ostrivel.Game.Coins;
using Ostrivel.Game.DailyLevels;
using Ostrivel.Game.DailyReward;
using Ostrivel.Game.EventBadges;
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Level;
using Ostrivel.Game.RateUs;
using Ostrivel.Game.Session;

namespace Ostrivel.Game.Savegames;

/// <summary>All persistent state of the game proper: the game section of the savegame.</summary>
public sealed class OstrivelSavegame : GameSavegame
{
    public PuzzleSavegame PuzzleSavegame { get; set; } = new();

    public DailyLevelSavegame DailyLevelSavegame { get; set; } = new();

    public DailyRewardSavegame DailyRewardSavegame { get; set; } = new();

    public SessionSavegame SessionSavegame { get; set; } = new();

    public CoinSavegame CoinSavegame { get; set; } = new();

    public RateUsSavegame RateUsSavegame { get; set; } = new();

    /// <summary>Null until a weekly event is started.</summary>
    public EventSavegame? EventSavegame { get; set; }

    public EventCompletionSavegame EventCompletionSavegame { get; set; } = new();
}

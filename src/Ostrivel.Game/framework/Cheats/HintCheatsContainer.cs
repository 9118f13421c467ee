using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Cheats;

/// <summary>The "Hints" group: how many hint steps the running level shows.</summary>
public sealed class HintCheatsContainer : AbstractCheatContainer
{
    public const string KCategoryName = "Hints";

    private int _hintLevel;

    public HintCheatsContainer(Contexts contexts, GameServices services)
        : base(contexts, services)
    {
        OnPropertyChanged(nameof(HintLevel));
    }

    public override string CategoryName => KCategoryName;

    /// <summary>The running level's hint level; null until a level runs, and setting it then does nothing.</summary>
    public int? HintLevel
    {
        get => gameContext.hasHintLevel ? _hintLevel = gameContext.hintLevel.Value : null;
        set
        {
            if (value is not { } level || !gameContext.hasHintLevel)
            {
                return;
            }
            _hintLevel = level;
            gameContext.ReplaceHintLevel(level);
            OnPropertyChanged(nameof(HintLevel));
        }
    }

    /// <summary>Every hint step of the running level.</summary>
    public void MaxHints()
    {
        if (gameContext.hasMoveCount)
        {
            HintLevel = 2 * gameContext.moveCount.Max;
        }
    }

    protected override IEnumerable<DebugOption> CreateOptions() =>
    [
        DebugOption.Action(nameof(MaxHints), 1, MaxHints),
        DebugOption.Number(nameof(HintLevel), 10, () => HintLevel, v => HintLevel = (int)MathF.Round(v), 0f, 40f, 1f),
    ];
}

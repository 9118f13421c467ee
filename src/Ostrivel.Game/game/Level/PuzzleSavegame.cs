
namespace Ostrivel.Game.Level;

/// <summary>Progress in the numbered puzzle sequence and the hints bought for its levels.</summary>
public sealed class PuzzleSavegame
{
    public LevelSavegame LevelSavegame { get; set; } = new();

    public HintSavegame HintSavegame { get; set; } = new();
}

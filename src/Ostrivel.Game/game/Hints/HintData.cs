namespace Ostrivel.Game.Hints;

/// <summary>What the tracking learns of a bought hint; the level is counted from 1.</summary>
public sealed class HintData(int level, int hintLevel, GameMode mode)
{
    public int Level { get; } = level + 1;

    public int HintLevel { get; } = hintLevel;

    public GameMode Mode { get; } = mode;

    public override string ToString() => $"Level: {Level} - HintLevel: {HintLevel} - Mode: {Mode}";
}

/// <summary>A tracker that records bought hints.</summary>
public interface IHintTracking
{
    void TrackHintWatched(HintData data);
}

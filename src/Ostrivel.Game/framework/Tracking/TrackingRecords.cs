using System.Globalization;

namespace Ostrivel.Game.Framework.Tracking;

/// <summary>A bought hint step as tracked: the 1-based level, the hint step and the mode.</summary>
public sealed record HintData
{
    /// <summary>A record for the level of 0-based index <paramref name="level"/>.</summary>
    public HintData(int level, int hintLevel, GameMode mode)
    {
        Level = level + 1;
        HintLevel = hintLevel;
        Mode = mode;
    }

    public int Level { get; }

    public int HintLevel { get; }

    public GameMode Mode { get; }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1} - {2}: {3} - {4}: {5}", nameof(Level), Level, nameof(HintLevel), HintLevel, nameof(Mode), Mode);
}

/// <summary>A completed puzzle level as tracked, by its 1-based number.</summary>
public sealed record LevelTrackingData(int Level)
{
    public override string ToString() => "Level: " + Level.ToString(CultureInfo.InvariantCulture);
}

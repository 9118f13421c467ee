using Ostrivel.Ecs.Attributes;
using Ostrivel.Engine;
using Ostrivel.Game.Configs;

namespace Ostrivel.Game.Board;

/// <summary>Tunable colours of the board and the backgrounds.</summary>
[Config(typeof(ScriptableBoardConfig), Checks = typeof(BoardConfigRules), Order = 7)]
public interface IBoardConfig
{
    /// <summary>Chequer colours: the tile at (x, y) takes entry (x + y) modulo 2.</summary>
    public Color[] TileColors { get; }

    public Color BackgroundColor { get; }

    public Color BossLevelBackgroundColor { get; }

    public Color DailyLevelBackgroundColor { get; }

    /// <summary>One gradient per weekly event, taken at the event id modulo the count.</summary>
    public TwoColorGradient[] EventBackgroundGradients { get; }
}

/// <summary>A gradient between two colours.</summary>
public sealed record TwoColorGradient(Color ColorA, Color ColorB);

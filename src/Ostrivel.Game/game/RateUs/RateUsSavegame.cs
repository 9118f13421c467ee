namespace Ostrivel.Game.RateUs;

/// <summary>Whether the player has rated the game.</summary>
public sealed class RateUsSavegame
{
    public bool HasRated { get; set; }
}

namespace Ostrivel.Game.Coins;

/// <summary>The coin balance.</summary>
public sealed class CoinSavegame
{
    public int Coins { get; set; }
}

/*
 * Carries the balance between sessions; once the JSON is read, the range check can trip only on a
 * negative number.
 */
using System.Text.Json.Serialization;
using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Coins;

/// <summary>The coin balance.</summary>
public sealed class CoinSavegame : IJsonOnDeserialized
{
    public int Coins { get; set; }

    void IJsonOnDeserialized.OnDeserialized() =>
        SavegameValueException.ThrowIfOutside(Coins, 0, int.MaxValue, "CoinSavegame.Coins");
}

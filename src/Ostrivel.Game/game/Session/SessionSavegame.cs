using System.Text.Json.Serialization;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.Session;

/// <summary>The first start of the game and the last session close (UTC).</summary>
public sealed class SessionSavegame : IJsonOnDeserialized
{
    /// <summary>When the savegame was created, or for old files migrated to version 4.</summary>
    public DateTime FirstOpenUtc { get; set; }

    public DateTime LastSessionCloseUtc { get; set; }

    void IJsonOnDeserialized.OnDeserialized()
    {
        SavegameRanges.Date(FirstOpenUtc, "SessionSavegame.FirstOpenUtc");
        SavegameRanges.Date(LastSessionCloseUtc, "SessionSavegame.LastSessionCloseUtc");
    }
}

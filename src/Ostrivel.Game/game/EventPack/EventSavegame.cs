using System.Text.Json.Serialization;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.EventPack;

/// <summary>The state of the weekly event last started; it stays after that event is over.</summary>
public sealed class EventSavegame : IJsonOnDeserialized
{
    /// <summary>The weekly event's number.</summary>
    public int EventID { get; set; }

    /// <summary>Index of the highest completed level of the event's pack, −1 when none.</summary>
    public int HighestCompletedLevel { get; set; } = -1;

    public HintSavegame HintSavegame { get; set; } = new();

    public bool CollectedReward { get; set; }

    void IJsonOnDeserialized.OnDeserialized()
    {
        SavegameRanges.EventId(EventID, "EventSavegame.EventID");
        SavegameRanges.LevelIndexOrNone(HighestCompletedLevel, "EventSavegame.HighestCompletedLevel");
    }

    /// <summary>The record of a newly started event: no level done, no hint bought, the reward not collected.</summary>
    public static EventSavegame Started(int eventId) => new()
    {
        EventID = eventId,
        HighestCompletedLevel = -1,
        HintSavegame = new HintSavegame { ActiveHints = [] },
        CollectedReward = false,
    };
}

using System.Text.Json;
using System.Text.Json.Serialization;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.EventBadges;

/// <summary>The best badge tier reached per weekly event, at most one entry per event number.</summary>
public sealed class EventCompletionSavegame : IJsonOnDeserialized
{
    public List<EventCompletionData> EventCompletion { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (EventCompletion.Contains(null!))
        {
            throw new JsonException("EventCompletion holds a null entry");
        }
    }
}

/// <summary>The badge tier reached in one weekly event: 0 bronze, 1 silver, 2 gold, −1 below bronze.</summary>
public sealed class EventCompletionData : IJsonOnDeserialized
{
    public int EventId { get; set; }

    public int BadgeTier { get; set; }

    void IJsonOnDeserialized.OnDeserialized()
    {
        SavegameRanges.EventId(EventId, "EventCompletionData.EventId");
        SavegameValueException.ThrowIfOutside(BadgeTier, -1, SavegameRanges.MaxBadgeTier, "EventCompletionData.BadgeTier");
    }
}

/*
 * Feeds broken event content through the start-up steps and expects the first fault to stop them
 * with a message that names the file and the field. An overlay swaps one text over the shipped
 * folder, ConfigInitializeSystem loads the configurations into a fresh Contexts, and
 * EventLevelCheckSystem then checks the level packs and settings. The last test runs the same
 * steps on the shipped content alone and passes when nothing throws.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Configs;
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Level;

namespace Ostrivel.Game.Tests.Configs;

/// <summary>The event's level packs and the settings that point into them are checked at start-up, naming the file and the field.</summary>
public sealed class EventContentCheckTests
{
    /// <summary>
    /// Written without an extension, unlike the .json names below. The overlay matches names
    /// exactly, so a changed spelling here would leave the shipped packs in place.
    /// </summary>
    private const string Packs = "Configs/EventLevelConfig";

    /// <summary>
    /// Each row gives the name to replace, the new text and the start of the expected message. A
    /// repeated key counts as invalid JSON; the last value does not win.
    /// </summary>
    public static TheoryData<string, string, string> BrokenEventContent => new()
    {
        { Packs, """{"EventLevelPacks":[{"Levels":["Event/Event_0_0"]}],"EventLevelCount":15}""", "Level file 'EventLevelConfig': EventLevelPacks[0].Levels holds 1 levels, fewer than EventLevelCount 15" },
        { Packs, """{"EventLevelPacks":[{"Levels":["Event/Event_9_99"]}],"EventLevelCount":1}""", "Level file 'EventLevelConfig': EventLevelPacks[0].Levels[0] names 'Event/Event_9_99', which does not exist" },
        { Packs, """{"EventLevelPacks":[{"Levels":["Event/Event_0_0"]}],"EventLevelCount":1,"Bogus":1}""", "Level file 'EventLevelConfig': Bogus is not a field of EventLevelConfig" },
        { Packs, """{"$type":"System.Object","EventLevelPacks":[{"Levels":["Event/Event_0_0"]}],"EventLevelCount":1}""", "Level file 'EventLevelConfig': $type is not a field of EventLevelConfig" },
        { Packs, """{"EventLevelPacks":[{"Levels":["Event/Event_0_0"],"Name":"x"}],"EventLevelCount":1}""", "Level file 'EventLevelConfig': EventLevelPacks[0].Name is not a field of an event level pack" },
        { Packs, """{"EventLevelPacks":[{"Levels":["Event/Event_0_0"]}],"EventLevelCount":1,"EventLevelCount":15}""", "Level file 'EventLevelConfig': not valid JSON" },
        { "Event/Event_0_3", "{", "Level file 'Event/Event_0_3': not valid JSON" },
        { "Configs/EventConfig.json", """{"UnlockLevel": 100000, "RewardedCoins": 150, "PushNoteTitle": "t", "PushNoteText": "t", "EventGradientMaterial": "EventGradient"}""", "Config file 'Configs/EventConfig.json': UnlockLevel must be at most" },
        { "Configs/EventBadgeConfig.json", "BadgeTiers:15", "Config file 'Configs/EventBadgeConfig.json': BadgeTiers[2] must be at most 14, found 15." },
    };

    [Theory]
    [MemberData(nameof(BrokenEventContent))]
    public void Broken_event_content_stops_the_start_naming_the_file_and_the_field(string name, string text, string message)
    {
        var shipped = ContentFolder.NextToBinaries();
        // This text is a marker, not content: the row takes the shipped file and raises just the
        // last tier from 14 to 15. The replacement needs the exact spelling "[4, 9, 14]" in that
        // file; with other spacing nothing would be broken and the test would fail for lack of an
        // exception.
        if (text == "BadgeTiers:15")
        {
            text = shipped.ReadText(name)!.Replace("[4, 9, 14]", "[4, 9, 15]", StringComparison.Ordinal);
        }

        var content = new OverlayContent(shipped, name, text);
        var contexts = new Contexts();
        new ConfigInitializeSystem(contexts, new ConfigAssetLoader(content)).Initialize();
        var system = new EventLevelCheckSystem(contexts, new LevelStore(content, new RecordingLog()));

        // The configuration load above stands outside the assertion, so even the rows that break a
        // configuration file must load without error and fail only in this check.
        var error = Assert.ThrowsAny<Exception>(system.Initialize);

        Assert.True(error is LevelFormatException or ConfigFileException, error.ToString());
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_event_content_passes()
    {
        var contexts = new Contexts();
        var shipped = ContentFolder.NextToBinaries();
        new ConfigInitializeSystem(contexts, new ConfigAssetLoader(shipped)).Initialize();

        new EventLevelCheckSystem(contexts, new LevelStore(shipped, new RecordingLog())).Initialize();
    }

    private sealed class OverlayContent(IContentSource below, string name, string text) : IContentSource
    {
        public string? ReadText(string asked) => asked == name ? text : below.ReadText(asked);

        public bool Exists(string asked) => asked == name || below.Exists(asked);
    }
}

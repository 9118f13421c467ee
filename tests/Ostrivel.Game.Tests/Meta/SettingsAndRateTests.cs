/*
 * Tests the settings screen, the rating prompt and the rules for their configured links. The
 * settings tests open the screen, find its entries in the node tree and tap them, then read the
 * audio context, the consent service and the recorded URLs. The prompt tests start a level through
 * StartLevel and ask Prompt whether a prompt is open; the savegame shows whether the player counts
 * as having rated. The last test calls the configuration check directly with made-up links.
 */
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.RateUs;
using Ostrivel.Game.Settings;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Meta;

[Collection(ViewCollection.Name)]
public sealed class SettingsAndRateTests : IDisposable
{
    private readonly MetaFrames _meta = new();

    public void Dispose() => _meta.Dispose();

    private GameContext Game => _meta.Game;

    private GameEntity OpenSettings()
    {
        var screen = OpenSettingsView.Open(Game);
        // Gives the view time to be built, since Entry reads it from the returned entity.
        _meta.Run();
        return screen;
    }

    private T Entry<T>(GameEntity screen) where T : class =>
        screen.tovarnView.Value.Node.GetComponentInChildren<T>(includeInactive: true)!;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_switches_show_the_stored_state_and_only_switching_on_gives_a_sample(bool soundMuted, bool vibrationMuted)
    {
        // Set before the screen opens, because the first checks are about the state the switches
        // start with.
        _meta.Frames.Contexts.audio.isMuteAudio = soundMuted;
        _meta.Frames.Contexts.audio.isMuteHaptics = vibrationMuted;
        var screen = OpenSettings();
        // A second request while the screen is open must not add another one.
        OpenSettingsView.Open(Game);
        _meta.Run();
        Assert.Single(_meta.Screens(SettingsView.TemplateName));
        var sound = Entry<AudioSettingsView>(screen);
        var vibration = Entry<HapticsSettingsView>(screen);
        Assert.Equal(!soundMuted, sound.Toggle.IsActive);
        Assert.Equal(!vibrationMuted, vibration.Toggle.IsActive);

        var sounds = new List<float>();
        var pulses = 0;
        // A clip without a volume is recorded as -1, so it shows up in the comparison instead of
        // throwing.
        _meta.Frames.Contexts.audio.GetGroup(AudioMatcher.AudioClip).OnEntityAdded += (_, e, _, _) => sounds.Add(e.hasVolume ? e.volume.Value : -1f);
        _meta.Frames.Contexts.audio.GetGroup(AudioMatcher.HapticFeedback).OnEntityAdded += (_, _, _, _) => pulses++;

        _meta.Tap(sound.Button);
        _meta.Run();
        // The tap reverses the state, so sound is on now exactly when it was muted before. Only
        // then is one sample expected; switching off plays none.
        Assert.Equal(soundMuted, !_meta.Frames.Contexts.audio.isMuteAudio);
        Assert.Equal(soundMuted ? [AudioSettingsView.SampleVolume] : [], sounds);

        _meta.Tap(vibration.Button);
        _meta.Run();
        Assert.Equal(vibrationMuted ? 1 : 0, pulses);
        // The sound switch keeps its reversed state after the vibration switch was tapped.
        Assert.Equal(!soundMuted, !sound.Toggle.IsActive);
    }

    [Fact]
    public void The_entries_reopen_the_privacy_choices_and_open_the_rating_page_and_the_support_mail()
    {
        var screen = OpenSettings();
        _meta.Tap(Entry<GdprSettingsView>(screen).Button);
        _meta.Tap(Entry<RateUsSettingsView>(screen).Button);
        // The entry can be used again and opens the page a second time. Unlike the prompt's Rate
        // button, it leaves HasRated false.
        _meta.Tap(Entry<RateUsSettingsView>(screen).Button);
        _meta.Tap(Entry<WriteUsSettingsView>(screen).Button);

        Assert.Equal(1, _meta.PrivacyOpened);
        var config = Game.rateUsConfig.Value;
        Assert.Equal([config.StorePageUrl, config.StorePageUrl, "mailto:" + config.SupportMailAddress], _meta.Urls.Opened);
        Assert.All(_meta.Urls.Opened, url => Assert.True(Engine.UrlPolicy.IsAllowed(url)));
        Assert.False(_meta.Savegame.RateUsSavegame.HasRated);
    }

    private void StartLevel(int level, GameMode mode)
    {
        // The mode and the level request are set with no frame between them, so the systems meet
        // both together.
        Game.ReplaceGameMode(mode);
        Game.ReplaceStartLevel(level, mode);
        _meta.Run();
    }

    /// <summary>
    /// Null means that no prompt is open; two open prompts would throw, so duplicates fail the test
    /// as well.
    /// </summary>
    private RateUsView? Prompt() => _meta.Screens(RateUsView.TemplateName).Select(e => e.tovarnView.Value).OfType<RateUsView>().SingleOrDefault();

    /// <summary>
    /// Level 20 is in the shipped list and 21 is not. The other modes stay without a prompt even at
    /// a listed number.
    /// </summary>
    [Theory]
    [InlineData(20, GameMode.Puzzle, true)]
    [InlineData(20, GameMode.Daily, false)]
    [InlineData(20, GameMode.Event, false)]
    [InlineData(21, GameMode.Puzzle, false)]
    public void The_prompt_opens_only_at_a_listed_puzzle_level(int level, GameMode mode, bool prompted)
    {
        StartLevel(level, mode);
        Assert.Equal(prompted, Prompt() is not null);
    }

    [Fact]
    public void After_no_the_prompt_returns_after_rate_never()
    {
        StartLevel(20, GameMode.Puzzle);
        _meta.Tap(Prompt()!.No);
        _meta.Run();
        Assert.Null(Prompt());
        Assert.Empty(_meta.Urls.Opened);

        // No stores nothing lasting, so the same level asks again.
        StartLevel(20, GameMode.Puzzle);
        _meta.Tap(Prompt()!.Rate);
        _meta.Run();
        Assert.Null(Prompt());
        Assert.True(_meta.Savegame.RateUsSavegame.HasRated);
        Assert.Equal([Game.rateUsConfig.Value.StorePageUrl], _meta.Urls.Opened);

        // HasRated is set by now, and another level brings no prompt either.
        StartLevel(45, GameMode.Puzzle);
        Assert.Null(Prompt());
    }

    [Fact]
    public void A_rating_page_that_did_not_open_does_not_count_as_rated()
    {
        // Set before the tap, so that the launcher reports failure. HasRated then stays false and
        // level 7, which has to be a listed level, asks again.
        _meta.Urls.Fails = true;
        StartLevel(7, GameMode.Puzzle);
        _meta.Tap(Prompt()!.Rate);
        _meta.Run();
        Assert.False(_meta.Savegame.RateUsSavegame.HasRated);

        StartLevel(7, GameMode.Puzzle);
        Assert.NotNull(Prompt());
    }

    /// <summary>
    /// Each case breaks one link and keeps the other valid: an unencrypted page, a script instead
    /// of a page, a mail address with a query attached, and an empty address. The message must name
    /// both the field and the file, so that the wrong entry can be found.
    /// </summary>
    [Theory]
    [InlineData("http://ostrivel.org/rate", "support@ostrivel.org", "StorePageUrl")]
    [InlineData("javascript:alert(1)", "support@ostrivel.org", "StorePageUrl")]
    [InlineData("https://ostrivel.org/rate", "support@ostrivel.org?subject=x", "SupportMailAddress")]
    [InlineData("https://ostrivel.org/rate", "", "SupportMailAddress")]
    public void Unsafe_or_broken_links_in_the_configuration_are_refused_by_name(string store, string mail, string field)
    {
        var config = new Config(store, mail);
        var error = Assert.Throws<ConfigFileException>(() => RateUsConfigRules.Check(config, new ConfigChecks("RateUsConfig.json")));
        Assert.Contains(field, error.Message);
        Assert.Contains("RateUsConfig.json", error.Message);
    }

    private sealed record Config(string StorePageUrl, string SupportMailAddress) : IRateUsConfig
    {
        /// <summary>
        /// Left empty because the check is tried here for its links alone.
        /// </summary>
        public List<int> RateUsLevels { get; } = [];
    }
}

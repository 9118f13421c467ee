/*
 * Checks sound playback, haptic pulses and the two mute switches, which are kept in a preferences
 * file. Each test calls Start, which builds the audio and haptics features over a temporary data
 * folder, then creates request entities or flips a switch and runs frames. Results are read from
 * the headless host's list of played sounds, from a recording haptics object and from the file on
 * disk. Calling Start again in the same test keeps the folder and so acts as a restart of the
 * game.
 */
using System.Text.Json;
using Ostrivel.Engine;
using Ostrivel.Game.Framework;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Audio;
using Ostrivel.Game.Framework.HapticFeedback;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Game.Tests.Views.Support;
using HapticKind = Ostrivel.Game.Framework.HapticFeedback.HapticFeedback;

namespace Ostrivel.Game.Tests.Views;

[Collection(ViewCollection.Name)]
public sealed class AudioAndHapticsTests : IDisposable
{
    /// <summary>
    /// Each test instance gets its own folder, so preferences last across Start calls within a test
    /// but do not reach another test.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("ostrivel-audio-").FullName;
    private readonly RecordingHaptics _haptics = new();
    private ViewFrames? _frames;

    private ViewFrames Frames => _frames ?? throw new InvalidOperationException("Start() first");

    private string PreferencesFile => Path.Combine(_dataFolder, "preferences.json");

    public void Dispose()
    {
        // The frames are disposed first, while the folder that holds their preferences still
        // exists.
        _frames?.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// Ends the running frames, if there are any, before building new ones on the same folder. The
    /// haptics recorder is shared by both runs, so its list carries over.
    /// </summary>
    private ViewFrames Start()
    {
        _frames?.Dispose();
        _frames = new ViewFrames(
            (contexts, engine) => [new AudioFeature(contexts, GameServices.ForTests(engine)), new HapticFeedbackFeature(contexts, GameServices.ForTests(engine, haptics: _haptics))],
            new HeadlessOptions { DataDirectory = _dataFolder, ContentDirectory = Path.Combine(System.AppContext.BaseDirectory, "content") });
        _frames.Engine.Templates.Register(AudioSourceView.TemplateName, AudioSourceView.Build);
        return _frames;
    }

    private void StorePreferences(string json) => File.WriteAllText(PreferencesFile, json);

    /// <summary>
    /// A missing file reads as an empty dictionary, which lets a test tell "nothing written" from a
    /// stored value.
    /// </summary>
    private Dictionary<string, int> StoredPreferences() =>
        File.Exists(PreferencesFile) ? JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PreferencesFile))! : [];

    private void RequestSound(string clip, float? volume = null)
    {
        var request = Frames.Contexts.audio.CreateEntity();
        request.AddAudioClip(new SoundRef(clip));
        // Without a volume the component is left out altogether, and such a sound plays at 1.
        if (volume is { } v)
        {
            request.AddVolume(v);
        }
    }

    private IReadOnlyList<(string Sound, float Volume)> Played => Frames.Host.Audio.Played;

    // Stored value (null: key missing), muted at start, value on disk after the first pass.
    public static TheoryData<int?, bool, int?> StoredMuteCases => new()
    {
        { 0, false, 0 },
        { 1, true, 1 },
        { null, false, null },
        { 2, false, 2 },
    };

    [Theory]
    [MemberData(nameof(StoredMuteCases))]
    public void Only_a_stored_one_mutes_and_only_a_change_is_written(int? stored, bool muted, int? afterFirstPass)
    {
        // For null no file is written at all, so both keys are missing when the features start.
        if (stored is { } value)
        {
            StorePreferences($$"""{ "{{PreferenceKeys.AudioMute}}": {{value}}, "{{PreferenceKeys.HapticsMute}}": {{value}} }""");
        }

        Start();
        // The stored value is already applied before the first frame runs.
        Assert.Equal(muted, Frames.Contexts.audio.isMuteAudio);
        Assert.Equal(muted, Frames.Contexts.audio.muteHapticsEntity is not null);

        Frames.RunFrame();

        var onDisk = StoredPreferences();
        // A stored 2 counts as not muted, yet it stays 2 on disk, because the first frame writes
        // nothing when the state has not changed. In the same way a missing key stays missing.
        Assert.Equal(afterFirstPass, onDisk.TryGetValue(PreferenceKeys.AudioMute, out var audio) ? audio : null);
        Assert.Equal(afterFirstPass, onDisk.TryGetValue(PreferenceKeys.HapticsMute, out var haptics) ? haptics : null);
    }

    [Fact]
    public void Muting_is_written_at_once_and_holds_across_a_restart()
    {
        Start();
        Frames.RunFrame();
        Frames.Contexts.audio.isMuteAudio = true;
        Frames.Contexts.audio.isMuteHaptics = true;
        Frames.RunFrame();
        Assert.Equal(1, StoredPreferences()[PreferenceKeys.AudioMute]);

        // A second start on the same folder must pick up the 1 that was just written.
        Start();
        Assert.True(Frames.Contexts.audio.isMuteAudio);
        RequestSound("Move");
        Frames.Contexts.audio.CreateEntity().AddHapticFeedback(HapticKind.LightImpact);
        Frames.RunFrame();
        Assert.Empty(Played);
        Assert.Empty(_haptics.Played);
        // Muted requests are used up rather than kept, so they can't all sound at once after
        // unmuting.
        Assert.Empty(Frames.Contexts.audio.GetGroup(AudioMatcher.AudioClip).GetEntities());

        // On and off again in one frame: the final state is what is stored.
        Frames.Contexts.audio.isMuteAudio = false;
        Frames.Contexts.audio.isMuteAudio = true;
        Frames.Contexts.audio.isMuteAudio = false;
        Frames.RunFrame();
        Assert.Equal(0, StoredPreferences()[PreferenceKeys.AudioMute]);
    }

    [Fact]
    public void A_preferences_file_that_cannot_be_written_is_reported_and_the_switch_keeps_its_state()
    {
        // A folder where the flush writes its temporary file makes every write fail.
        Directory.CreateDirectory(PreferencesFile + ".tmp");
        Start();
        var errors = new List<string>();
        // Keeps error messages only. It is hooked up after Start, so messages logged during
        // construction are not in the list.
        Frames.Engine.Log.Message += (level, text) => errors.AddRange(level == Engine.LogLevel.Error ? [text] : []);

        // Each change gets its own frame, which makes three separate attempts to write.
        Frames.Contexts.audio.isMuteAudio = true;
        Frames.RunFrame();
        Frames.Contexts.audio.isMuteAudio = false;
        Frames.RunFrame();
        Frames.Contexts.audio.isMuteAudio = true;
        Frames.RunFrame();

        Assert.True(Frames.Contexts.audio.isMuteAudio);
        // Three failed writes give a single report, so a broken disk does not flood the log.
        Assert.Single(errors, e => e.Contains("preferences.json' cannot be written", StringComparison.Ordinal));
        // The value in memory follows the switch even though it can't reach the file.
        Assert.Equal(1, Frames.Engine.Preferences.GetInt(PreferenceKeys.AudioMute));
    }

    [Fact]
    public void Two_sounds_in_one_frame_both_play_at_their_own_volume_on_one_source()
    {
        Start();
        RequestSound("Move", 0.8f);
        RequestSound("LevelComplete");
        Frames.RunFrame();
        RequestSound("Capture", 0.8f);
        Frames.RunFrame();

        Assert.Equal([("Sounds/Move", 0.8f), ("Sounds/LevelComplete", 1f), ("Sounds/Capture", 0.8f)], Played);
        // One source entity serves all three sounds, over both frames.
        Assert.Single(Frames.Contexts.audio.GetGroup(AudioMatcher.AudioSource).GetEntities());
        Assert.Empty(Frames.Contexts.audio.GetGroup(AudioMatcher.AudioClip).GetEntities());
    }

    [Fact]
    public void A_sound_requested_after_the_audio_systems_ran_plays_on_the_next_frame()
    {
        Start();
        var raised = false;
        Frames.LateLogic = () =>
        {
            // LateLogic runs in every frame; without this guard the second frame would raise
            // another request.
            if (!raised)
            {
                raised = true;
                RequestSound("Capture", 0.8f);
            }
        };

        Frames.RunFrame();
        Assert.Empty(Played);
        // The clip component is gone by the end of the frame, but the request is not lost, as the
        // next frame plays it.
        Assert.Empty(Frames.Contexts.audio.GetGroup(AudioMatcher.AudioClip).GetEntities());

        Frames.RunFrame();
        Assert.Equal([("Sounds/Capture", 0.8f)], Played);
    }

    [Fact]
    public void Each_feedback_kind_plays_its_preset_and_none_plays_the_none_preset()
    {
        Start();
        foreach (var kind in Enum.GetValues<HapticKind>())
        {
            Frames.Contexts.audio.CreateEntity().AddHapticFeedback(kind);
        }

        Frames.RunFrame();

        // Sorted before comparing, so the test does not depend on the order in which entities of
        // one frame are handled. The ten kinds give ten different presets.
        Assert.Equal([-1, 0, 1, 2, 3, 4, 5, 6, 7, 8], _haptics.Played.Order());
        // 10 is not a defined kind, so the mapping has to throw and name the value instead of
        // falling back to a preset.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => HapticFeedbackSystem.GetHaptic((HapticKind)10));
        Assert.Equal("hapticFeedbackValue", error.ParamName);
        Assert.Equal((HapticKind)10, error.ActualValue);
    }

    [Fact]
    public void The_desktop_stand_in_logs_a_pulse_and_ignores_none()
    {
        Start();
        var haptics = new DesktopHaptics(Frames.Engine);

        haptics.Play(HapticFeedbackSystem.GetHaptic(HapticKind.LightImpact));
        haptics.Play(HapticFeedbackSystem.GetHaptic(HapticKind.None));

        // Only LightImpact, whose preset is 4, is recorded; the call for None leaves no entry.
        Assert.Equal([4], haptics.Played);
        Assert.Contains("[HAPTICS] LightImpact", Frames.Log.Texts);
    }

    private sealed class RecordingHaptics : IHaptics
    {
        public List<int> Played { get; } = [];

        public void Play(int preset) => Played.Add(preset);
    }
}

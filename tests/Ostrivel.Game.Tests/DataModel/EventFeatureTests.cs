/*
 * Pins the make-up of the event features and the audio component table by name, so a system or
 * component that is added, dropped, renamed or moved fails here. The features share one Contexts
 * and are only inspected, not executed.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Tests.DataModel;

public sealed class EventFeatureTests
{
    private static readonly Contexts Contexts = new();

    /// <summary>
    /// The order is not alphabetical: AppDestroyedEventSystem stands before
    /// AnyFirstSessionEventSystem, so sorting a list would break the match.
    /// </summary>
    public static TheoryData<Systems, string[]> Features => new()
    {
        { new AppEventSystems(Contexts), ["AnyAppSystemsInitializedEventSystem", "AppDestroyedEventSystem", "AnyFirstSessionEventSystem", "AnyFirstSessionRemovedEventSystem"] },
        { new AudioEventSystems(Contexts), ["AudioDestroyedEventSystem", "AnyMuteAudioEventSystem", "AnyMuteAudioRemovedEventSystem", "AnyMuteHapticsEventSystem", "AnyMuteHapticsRemovedEventSystem"] },
        { new InitEventSystems(Contexts), ["AnyInitCompleteEventSystem"] },
        { new UiEventSystems(Contexts), ["AnyOpenRateUsEventSystem"] },
    };

    [Theory]
    [MemberData(nameof(Features))]
    public void Event_features_hold_their_systems_in_order(Systems feature, string[] expected)
    {
        Assert.Equal(expected, feature.ExecuteSystems.Select(s => s.GetType().Name));
    }

    [Fact]
    public void Audio_table_holds_the_listener_components_in_order()
    {
        // These names are in alphabetical order, so a new component belongs at its sorted place
        // and shifts the position of those after it.
        Assert.Equal(
            ["AnyMuteAudioListener", "AnyMuteAudioRemovedListener", "AnyMuteHapticsListener", "AnyMuteHapticsRemovedListener", "AudioClip", "AudioDestroyedListener", "AudioSource", "Available", "Destroyed", "HapticFeedback", "MuteAudio", "MuteHaptics", "Volume"],
            AudioComponentsLookup.componentNames);
    }
}

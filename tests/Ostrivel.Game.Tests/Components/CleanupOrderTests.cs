/*
 * Pins the order in which the cleanup features of four contexts run their systems. Each case names
 * a context and lists the expected system types; the test builds that context's feature and
 * compares the type names one by one. A component that gains or loses a CR or CD mark in Catalogue
 * needs its system added or removed here as well, at the position where it runs.
 */
namespace Ostrivel.Game.Tests.Components;

public class CleanupOrderTests
{
    // A signal is seen by every system that runs after it was set, so the order is part of the
    // behaviour: it is pinned here rather than left to the component names.
    public static TheoryData<string, string[]> Features => new()
    {
        {
            "Game",
            [
                "DestroyPointerUpGameSystem", "RemoveCaptureGameSystem", "DestroyRewardParticlesGameSystem",
                "RemoveBuyCompleteGameSystem", "DestroyShowTutorialGameSystem", "DestroyPointerDownGameSystem",
                "DestroyTryUndoGameSystem", "DestroyPlayRewardParticlesGameSystem", "DestroyShowHintGameSystem",
                "DestroyInterstitialVideoResultGameSystem", "DestroyStartDailyLevelGameSystem", "RemoveUndoMoveGameSystem",
                "DestroyOpenEventBadgeOverviewGameSystem", "RemoveReleaseGameSystem", "DestroyRatedGameSystem",
                "DestroyCalculateEditorMovesGameSystem", "RemovePickupGameSystem", "DestroyStartLevelGameSystem",
                "RemoveRewardedAdResultGameSystem",
            ]
        },
        { "Audio", ["DestroyHapticFeedbackAudioSystem", "DestroyAudioClipAudioSystem"] },
        { "Ui", ["DestroyOpenRateUsUiSystem"] },
        { "App", ["DestroySavegameWriteAppSystem"] },
    };

    [Theory]
    [MemberData(nameof(Features))]
    public void The_cleanup_feature_runs_its_systems_in_the_fixed_order(string context, string[] expected)
    {
        var contexts = new Contexts();
        // A context added to Features also needs an arm here; without one the test throws instead
        // of passing unnoticed.
        Ostrivel.Ecs.Systems feature = context switch
        {
            "Game" => new GameCleanupSystems(contexts),
            "Audio" => new AudioCleanupSystems(contexts),
            "Ui" => new UiCleanupSystems(contexts),
            "App" => new AppCleanupSystems(contexts),
            _ => throw new ArgumentOutOfRangeException(nameof(context), context, "no cleanup feature"),
        };

        // The comparison covers order and length, so an extra, missing or moved system fails.
        Assert.Equal(expected, feature.CleanupSystems.Select(system => system.GetType().Name));
    }
}

/*
 * Follows the shell from its first frame through consent, loading and the running game, and into
 * the error screen when something throws. The unanswered consent dialog holds the state at
 * StartingUp; once it is answered the app trees are set up, and the game tree joins gameBarrier
 * when ads are ready or the time-out passes. An exception while a tree initialises or runs leads
 * to the Failed state. Tests move time with RunFrame, RunFor and RunUntil and read the state, the
 * contexts, the scene and the log. StartToGameTree is the short way past consent and loading for
 * tests about the running game.
 */
using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.BlockScreen;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Level;
using Ostrivel.Game.Tests.Shell.Support;
using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Tests.Shell;

/// <summary>
/// The shell's tests share one xUnit collection and so run one after another, which they need
/// because LevelImport.Store is static and would otherwise be shared by two running shells.
/// </summary>
[Collection(ShellCollection.Name)]
public sealed class StartupFrameTests
{
    [Fact]
    public void First_run_asks_then_the_loading_screen_fades_into_the_game_tree_at_the_timeout()
    {
        using var shell = new ShellHost();
        var loading = shell.Entry.LoadingScreen!;

        shell.Host.RunFrames(5);
        Assert.Equal(ShellState.StartingUp, shell.Root.State);
        Assert.NotNull(shell.Dialog.Open);
        Assert.False(shell.Contexts.app.hasAppSystems);
        Assert.Equal(1f, loading.CanvasGroup.Alpha);
        // The same point is cast again at the end of this test, where it has to reach the board's
        // input instead of the loading screen.
        Assert.True(IsUnder(shell.Host.Engine.Ui.Raycast(new Vector2(270, 480))?.Node, loading.Node), "the loading screen takes the pointer");

        shell.Dialog.AnswerAll(true);
        shell.Host.RunFrame();
        Assert.Equal(ShellState.Running, shell.Root.State);
        Assert.Empty(shell.Contexts.init.GetEntities());
        Assert.True(shell.Contexts.app.hasAppSystems);
        // Running does not yet mean that the game is there: the barrier stays empty until ads are
        // ready or the time-out passes.
        Assert.Empty(shell.Contexts.app.gameBarrier.Value.ExecuteSystems);
        Assert.True(shell.Host.Engine.Application.NeverSleep);
        Assert.Equal(60, shell.Host.Engine.Application.TargetFrameRate);
        Assert.True(File.Exists(Path.Combine(shell.DataFolder, ConsentStore.FileName)));
        Assert.Contains(shell.Journal.Entries, e => e is { Source: "online_services", Kind: "initialized" } && e.Fields["environment"] == "production");

        // 2 seconds of 0.1-second frames remove the timer in the 20th frame; the time-out system sees it in the next.
        var frames = shell.RunUntil(() => shell.Contexts.app.isAppSystemsInitialized);
        Assert.InRange(frames, 20, 21);
        Assert.IsType<GameSystems>(Assert.Single(shell.Contexts.app.gameBarrier.Value.ExecuteSystems));
        Assert.Single(shell.Lines(LogLevel.Error), AppSystemsInitializeTimeOutSystem.TimeoutMessage);
        // The game tree starts beneath the loading screen, which is still active in this frame and
        // only then fades out.
        Assert.True(loading.Node.ActiveSelf);

        // The extra 0.1 s is one more frame, so that the end of the fade is surely reached and the
        // node switched off.
        shell.Host.RunFor(LoadingScreenView.FadeSeconds + 0.1);
        Assert.Equal(0f, loading.CanvasGroup.Alpha);
        Assert.False(loading.Node.ActiveSelf);
        // With the loading screen gone, a touch reaches the board's input receiver.
        Assert.NotNull(shell.Host.Engine.Ui.Raycast(new Vector2(270, 480))?.Node.GetComponent<Ostrivel.Game.Input.InputView>());
    }

    [Fact]
    public void The_running_game_sets_up_its_canvas_safe_area_block_screen_and_camera()
    {
        using var shell = new ShellHost();
        shell.StartToGameTree();
        var game = shell.Contexts.game;

        var canvas = ((MainCanvas)game.mainCanvasEntity!.tovarnView.Value).CanvasScaler;
        Assert.True(game.mainCanvasEntity.hasId, "the canvas links after the creation step gave entities ids");
        Assert.Equal(new Vector2(1080f, 1920f), canvas.ReferenceResolution);
        // The safe area parent lies two levels below the canvas node, and the block screen must be
        // found under it rather than directly on the canvas.
        Assert.Same(canvas, game.safeAreaParent.Value.Parent!.Parent);
        Assert.NotNull(game.safeAreaParent.Value.Find(BlockScreenView.TemplateName));
        Assert.True(game.hasMainCamera);
        Assert.Contains(shell.Host.Engine.Scene.Roots, node => node.Name == "MainCamera");
    }

    [Fact]
    public void The_game_reads_its_levels_and_configuration_from_the_engines_content()
    {
        using var shell = new ShellHost();
        // One frame without a consent answer is enough, because the content sources are set up
        // before start-up has finished.
        shell.Host.RunFrame();

        var content = shell.Host.Engine.Content.Directory;
        Assert.Equal(content, Assert.IsType<ContentFolder>(LevelImport.Store.Resources).Root);
        Assert.Equal(content, Assert.IsType<ContentFolder>(shell.Entry.Services!.Content).Root);
        Assert.True(LevelImport.GetLevelCount(GameMode.Puzzle) > 0);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_frame_goes_on()
    {
        using var shell = new ShellHost();
        shell.Host.RunFrame();
        // The listener is added after the first frame but before the game tree starts, so it is in
        // place when the initialized event is raised.
        shell.Contexts.app.CreateEntity().AddAnyAppSystemsInitializedListener(new ThrowingListener());

        shell.StartToGameTree();
        shell.Host.RunFor(LoadingScreenView.FadeSeconds + 0.1);

        Assert.Single(shell.Lines(LogLevel.Error), line => line.Contains(ThrowingListener.Message));
        // The loading screen still fades away, so the exception did not keep the rest of the shell
        // from carrying on after the event.
        Assert.False(shell.Entry.LoadingScreen!.Node.ActiveSelf);
    }

    private sealed class ThrowingListener : IAnyAppSystemsInitializedListener
    {
        public const string Message = "the listener broke";

        public void OnAnyAppSystemsInitialized(AppEntity entity) => throw new InvalidOperationException(Message);
    }

    [Fact]
    public void Second_run_uses_the_stored_answer_without_asking()
    {
        using var first = new ShellHost();
        first.Dialog.AnswerAll(false);
        first.Host.RunFrame();
        first.Host.Quit();

        // The second host is given the first one's data folder, which is how the stored answer
        // reaches it. The first is disposed last, because using declarations are released in
        // reverse order.
        using var second = new ShellHost(first.DataFolder);
        second.Host.RunFrame();

        // Nothing was ever shown, which is stronger than no dialog being open now: the stored
        // answer was used without a question.
        Assert.Empty(second.Dialog.Shown);
        Assert.Equal(ShellState.Running, second.Root.State);
        Assert.Equal(DataProcessingServices.All.Select(s => (s, false)), second.Contexts.app.consentData.Value.ToList());
        Assert.Null(second.Contexts.app.attConsent.Value);
    }

    [Fact]
    public void The_in_window_dialog_stores_the_switches_the_player_set()
    {
        using var shell = new ShellHost(inWindowDialog: true);
        shell.Host.RunFrame();

        shell.Host.Click(Widget(shell, "ConsentDialog", "Panel/Service0/Switch"));
        shell.Host.RunFrame();
        // Moving a switch does not settle the consent; start-up waits until Save is clicked.
        Assert.Equal(ShellState.StartingUp, shell.Root.State);
        shell.Host.Click(Widget(shell, "ConsentDialog", "Panel/Save"));
        shell.Host.RunFrames(2);

        Assert.Equal(ShellState.Running, shell.Root.State);
        // One click on the first switch grants AppLovin and nothing else, which also shows that
        // the switches start out as refused.
        Assert.Equal(DataProcessingServices.All.Select(s => (s, s == DataProcessingServices.AppLovin)), shell.Contexts.app.consentData.Value.ToList());
        Assert.DoesNotContain(shell.Host.Engine.Scene.Roots, r => r.Name == "ConsentDialog");
    }

    [Fact]
    public void Ads_ready_before_the_timeout_initialise_in_the_next_pass_and_the_timeout_changes_nothing()
    {
        using var shell = new ShellHost();
        shell.Dialog.AnswerAll(true);
        // Three frames of 0.1 s come to 0.3 s, well inside the 2-second time-out, so the ad flag
        // set next is what starts the game tree.
        shell.Host.RunFrames(3);

        shell.Contexts.app.isAdFeatureInitialized = true;
        shell.Host.RunFrame();
        Assert.True(shell.Contexts.app.isAppSystemsInitialized);
        var gameTree = Assert.IsType<GameSystems>(Assert.Single(shell.Contexts.app.gameBarrier.Value.ExecuteSystems));

        shell.Host.RunFor(3);
        // Three more seconds go past the time-out. The same instance must still be the only one in
        // the barrier, so the game tree was not built a second time.
        Assert.Same(gameTree, Assert.Single(shell.Contexts.app.gameBarrier.Value.ExecuteSystems));
        Assert.DoesNotContain(AppSystemsInitializeTimeOutSystem.TimeoutMessage, shell.Lines(LogLevel.Error));
    }

    [Fact]
    public void Once_the_game_tree_runs_the_countdown_is_served_twice_a_pass_without_a_second_event()
    {
        using var shell = new ShellHost();
        shell.StartToGameTree();
        var countdown = shell.Contexts.game.CreateEntity();
        // A timer of 2.5 s passes through the whole seconds 2, 1 and 0, rounded down. As the
        // countdown is served twice a pass, a repeated value would appear here if an unchanged
        // second raised its event again.
        countdown.AddTimer(2.5);
        countdown.isShowRemainingSeconds = true;
        var values = new List<long>();
        countdown.AddRemainingSecondsListener(new RemainingSecondsRecorder(values));

        shell.Host.RunFor(3);

        Assert.Equal([2, 1, 0], values);
        // The component is gone once the timer has run out, so 0 is the last value the listener
        // hears.
        Assert.False(countdown.hasRemainingSeconds);
    }

    [Fact]
    public void A_tree_that_fails_to_initialise_shows_the_error_screen_and_quits_without_writing()
    {
        // EmptyContent returns null for every name, so the first configuration that is looked up,
        // ServiceConfig, ends the initialisation with an exception.
        using var shell = new ShellHost(content: new EmptyContent());
        shell.Dialog.AnswerAll(true);
        shell.Host.RunFrame();

        Assert.Equal(ShellState.Failed, shell.Root.State);
        Assert.Equal("Config not found: ServiceConfig", shell.Entry.ErrorScreen!.Message);
        Assert.Contains(shell.Lines(LogLevel.Error), line => line.Contains("Config not found: ServiceConfig", StringComparison.Ordinal));
        // The entities of the start-up tree are cleaned up even though the tree that follows it
        // failed.
        Assert.Empty(shell.Contexts.init.GetEntities());

        shell.Host.Click(Widget(shell, "ErrorScreen", "Panel/Quit"));
        shell.Host.RunFrame();
        // The button only raises the request; the host's Quit is called separately below, and it
        // must not write a savegame either.
        Assert.True(shell.Host.Engine.Application.QuitRequested);

        shell.Host.Quit();
        Assert.False(File.Exists(Path.Combine(shell.DataFolder, "savegame.json")));
    }

    [Fact]
    public void A_frame_that_throws_once_the_game_runs_shows_the_error_screen_and_stops_the_trees_without_writing()
    {
        using var shell = new ShellHost();
        shell.StartToGameTree();
        var savegame = Path.Combine(shell.DataFolder, "savegame.json");
        // Reaching the game tree has already written a savegame, or this read would throw. Its
        // text is kept so that the end of the test can show that quitting after a failure leaves
        // the file untouched.
        var written = File.ReadAllText(savegame);
        var thrower = new ThrowingSystem();
        shell.Contexts.app.gameBarrier.Value.Add(thrower);

        // The host still hears of the exception; on the test host that means it is thrown on.
        Assert.Throws<InvalidOperationException>(shell.Host.RunFrame);

        Assert.Equal(ShellState.Failed, shell.Root.State);
        Assert.Equal(ErrorScreenView.StoppedTitle, shell.Entry.ErrorScreen!.ShownTitle);
        Assert.Equal(ThrowingSystem.Message, shell.Entry.ErrorScreen.Message);
        Assert.NotNull(Widget(shell, "ErrorScreen", "Panel/Quit"));
        shell.Host.RunFor(3);
        // Three seconds of frames after the failure leave the count at 1, so the trees no longer
        // execute.
        Assert.Equal(1, thrower.Runs);
        shell.Host.Quit();
        Assert.Equal(written, File.ReadAllText(savegame));
    }

    [Fact]
    public void The_settings_reopen_the_detailed_consent_layer_and_closing_it_quits()
    {
        using var shell = new ShellHost();
        var settings = shell.Entry.Services!.ConsentSettings;
        shell.StartToGameTree();

        Assert.True(settings.Open());
        // The settings open the second layer, with a close button and every service in its usual
        // order.
        var request = Assert.IsType<ConsentDialogRequest>(shell.Dialog.Open);
        Assert.Equal(ConsentLayer.Second, request.Layer);
        Assert.True(request.ShowCloseButton);
        Assert.Equal(DataProcessingServices.All, request.Consents.Select(c => c.DataProcessor));
        Assert.False(shell.Host.Engine.Application.QuitRequested);

        // Answering both stores the refusals and asks the application to quit. No quit was
        // requested while the layer was merely open, as checked just before.
        shell.Dialog.AnswerAll(false);
        Assert.True(shell.Host.Engine.Application.QuitRequested);
        Assert.Contains("\"Granted\": false", File.ReadAllText(Path.Combine(shell.DataFolder, ConsentStore.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_settings_do_nothing_before_the_consent_service_has_started()
    {
        // This service calls neither callback, so it never becomes ready; Open then returns false
        // and shows no dialog.
        using var shell = new ShellHost(consent: _ => new ScriptedConsentService((_, _) => { }));

        Assert.False(shell.Entry.Services!.ConsentSettings.Open());
        Assert.Null(shell.Dialog.Open);
    }

    /// <summary>
    /// Walks up from the node to the top of its tree, the node itself included, so a root counts as
    /// being under itself. Null, as when a raycast hits nothing, gives false.
    /// </summary>
    private static bool IsUnder(Node? node, Node root)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node == root)
            {
                return true;
            }
        }

        return false;
    }

    private sealed class ThrowingSystem : IExecuteSystem
    {
        public const string Message = "A pass broke off";

        public int Runs { get; private set; }

        public void Execute()
        {
            // Counted before the throw, so a pass that breaks off is still included in Runs.
            Runs++;
            throw new InvalidOperationException(Message);
        }
    }

    /// <summary>
    /// Keeps every value in the order received, so a repeated or skipped second shows up in the
    /// comparison.
    /// </summary>
    private sealed class RemainingSecondsRecorder(List<long> values) : IRemainingSecondsListener
    {
        public void OnRemainingSeconds(GameEntity entity, long value) => values.Add(value);
    }

    private sealed class EmptyContent : Ostrivel.Game.Services.IContentSource
    {
        public string? ReadText(string name) => null;
    }

    /// <summary>
    /// Finds a widget by its canvas name and the path below it. Single throws when no root or more
    /// than one has that name, and the type assertion fails when the path leads nowhere, so a test
    /// stops here rather than clicking on nothing.
    /// </summary>
    private static RectNode Widget(ShellHost shell, string canvas, string path) =>
        Assert.IsAssignableFrom<RectNode>(shell.Host.Engine.Scene.Roots.Single(r => r.Name == canvas).Find(path));
}

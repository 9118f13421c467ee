using System.Numerics;
using System.Text.Json.Nodes;
using System.Threading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Tests.Play.Support;
using Ostrivel.Game.Tests.Window.Support;
using Ostrivel.Tests.Support;
using Vector2Int = ChessEngine.Vector2Int;

namespace Ostrivel.Game.Tests.Window;

/// <summary>
/// The real game in a real window under a private X server, played by real mouse events on the first
/// puzzle level, where the rook on (2, 3) mates on (0, 3). Two games run side by side, and what one
/// gesture leaves on the screen is compared with what another leaves.
/// </summary>
[Collection(PlayInWindowCollection.Name)]
public sealed class PlayInWindowTests
{
    /// <summary>Pixels two pictures of the same end state may differ by: a few edges shaded one step apart.</summary>
    private const int Tolerance = 1000;

    private static readonly Vector2Int Rook = new(2, 3);
    private static readonly Vector2Int Mate = new(0, 3);

    /// <summary>
    /// Where board points appear on the window: the same game tree on the headless host at the window's
    /// size frames the same camera.
    /// </summary>
    private static Func<Vector2, Vector2> BoardToWindow()
    {
        using var play = new PlayFrames();
        play.RunFrames(3);
        Assert.NotNull(play.Game.GetEntityWithBoardPosition(Rook));
        var points = new Dictionary<Vector2, Vector2>();
        foreach (var point in new[] { new Vector2(Rook.X, Rook.Y), new Vector2(Mate.X, Mate.Y), new Vector2(3.3f, 1.4f), new Vector2(1f, 1.2f) })
        {
            points[point] = play.ScreenOf(point);
        }

        return point => points[point];
    }

    [WindowFact("xdotool")]
    public void The_first_level_is_won_by_taps_and_by_a_drag_and_the_dropped_rook_stands_where_the_tapped_one_does()
    {
        var window = BoardToWindow();
        var rook = window(new Vector2(Rook.X, Rook.Y));
        var mate = window(new Vector2(Mate.X, Mate.Y));
        using var tapped = WindowGame.Start(frames: 1200);
        using var dragged = WindowGame.Start(frames: 1200);
        Parallel.Invoke(
            () =>
            {
                tapped.WaitForBoard();
                for (var attempt = 0; attempt < 3 && !tapped.HasLine("Enemy Lost: CheckMate"); attempt++)
                {
                    tapped.Click(rook);
                    tapped.Click(mate);
                    tapped.WaitForLine("Enemy Lost: CheckMate", TimeSpan.FromSeconds(8), required: false);
                }
            },
            () =>
            {
                dragged.WaitForBoard();
                dragged.Drag(rook, mate);
            });

        foreach (var game in new[] { tapped, dragged })
        {
            game.WaitForLine("Level 1 Completed!");
        }

        var byTaps = tapped.Screenshot();
        var byDrag = dragged.Screenshot();
        foreach (var game in new[] { tapped, dragged })
        {
            var completed = JsonNode.Parse(File.ReadAllText(Path.Combine(game.Data, "savegame.json")))!["Data"]!["GameSavegame"]!["PuzzleSavegame"]!["LevelSavegame"]!["CompletedLevels"]!.AsArray();
            Assert.Contains(0, completed.Select(n => n!.GetValue<int>()));
        }

        Assert.InRange(WindowGame.DifferingPixels(byTaps, byDrag), 0, Tolerance);
    }

    [WindowTheory("xdotool")]
    [InlineData(3.3f, 1.4f)] // beside the board
    [InlineData(1f, 1.2f)] // over the gap between the two columns
    public void A_rook_dragged_where_it_cannot_go_and_let_go_is_drawn_back_on_its_square(float x, float y)
    {
        var window = BoardToWindow();
        using var untouched = WindowGame.Start(frames: 700);
        using var snapped = WindowGame.Start(frames: 700);
        Parallel.Invoke(
            untouched.WaitForBoard,
            () =>
            {
                snapped.WaitForBoard();
                snapped.Drag(window(new Vector2(Rook.X, Rook.Y)), window(new Vector2(x, y)));
            });

        Assert.InRange(WindowGame.DifferingPixels(untouched.Screenshot(), snapped.Screenshot()), 0, Tolerance);
    }

    [WindowFact("xdotool")]
    public void A_resized_window_keeps_the_phone_layout_letterboxed_at_its_largest_portrait_size()
    {
        using var game = WindowGame.Start(frames: 500);
        game.WaitForBoard();
        game.Resize(900, 700);

        // The screenshot is the portrait screen itself: 9 by 16 at the window's full height.
        var screen = game.Screenshot();
        Assert.Equal((394, 700), (screen.Width, screen.Height));
    }
}

/// <summary>
/// The window tests run one at a time, each game on a private X server of its own, side by side with
/// the tests that set no process-wide state: the games are child processes, and the headless run that
/// maps board points sets the shared contexts and the log only for its few frames, into logs that take
/// lines from any thread.
/// </summary>
[CollectionDefinition(Name)]
public sealed class PlayInWindowCollection
{
    public const string Name = "PlayInWindow";
}

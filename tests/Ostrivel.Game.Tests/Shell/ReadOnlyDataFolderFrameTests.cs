/*
 * Starts the shell on a data folder that cannot be written and compares the toast texts found in
 * the scene shortly after the start with those 150 frames later.
 */
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Tests.Shell.Support;

namespace Ostrivel.Game.Tests.Shell;

/// <summary>A run on a data folder that cannot be written plays without saving and says so once, in the window.</summary>
[Collection(ShellCollection.Name)]
public sealed class ReadOnlyDataFolderFrameTests
{
    [Fact]
    public void The_game_plays_tells_the_player_once_and_writes_no_savegame()
    {
        using var shell = new ShellHost(readOnlyDataFolder: true);

        shell.StartToGameTree();
        shell.Host.RunFrames(3);
        var shown = ToastTexts(shell);
        shell.Host.RunFrames(150);

        Assert.Contains(shown, text => text == $"The data folder '{shell.DataFolder}' cannot be written, so nothing of this game is kept");
        // After the longer run the toast has gone and has not come back. The savegame checked next
        // exists in memory even though no file does.
        Assert.Empty(ToastTexts(shell));
        Assert.NotNull(shell.Contexts.game.gameSavegame.Value);
        Assert.False(File.Exists(Path.Combine(shell.DataFolder, "savegame.json")), "a savegame was written");
    }

    /// <summary>
    /// Returns copies of the strings, so a result taken earlier can still be checked after the
    /// toast has left the scene. The list is empty when no toast canvas is present.
    /// </summary>
    private static List<string> ToastTexts(ShellHost shell)
    {
        var texts = new List<Text>();
        foreach (var root in shell.Host.Engine.Scene.Roots.Where(r => r.Name == "NotificationToastCanvas"))
        {
            root.GetComponentsInChildren(texts);
        }

        return [.. texts.Select(t => t.Value)];
    }
}

using ChessEngine;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelEditor;

/// <summary>
/// Joins the editor to the running game: it opens on the level being played, saves through the
/// level tool's writer, keeps the game's level number and count in step, and on exit starts the
/// level the editor was on, so a saved level is played at once.
/// </summary>
public sealed class LevelEditorSession(Contexts contexts, LevelStore levels, LevelWriter writer, EditorSearch search)
{
    public LevelEditorModel Model { get; } = new(search, ChessSolverConfig.Puzzle);

    /// <summary>The index of the level being edited.</summary>
    public int Current { get; private set; }

    /// <summary>What the last save control said.</summary>
    public string Message { get; private set; } = "";

    /// <summary>The editor works on the numbered and daily sequences; event levels are edited as puzzles.</summary>
    public GameMode Mode { get; private set; } = GameMode.Puzzle;

    public void Open()
    {
        var game = contexts.game;
        Mode = game.hasGameMode && game.gameMode.Value == GameMode.Daily ? GameMode.Daily : GameMode.Puzzle;
        Current = game.hasCurrentLevel && game.gameMode.Value == Mode ? game.currentLevel.Value : 0;
        Message = "";
        Model.Load(levels.LoadLevel(Current, Mode, 0));
    }

    public void Close()
    {
        search.Cancel();
        contexts.game.ReplaceStartLevel(Current, Mode);
    }

    public void Override() => Apply(Saves.Override(Current));

    public void SaveNew() => Apply(Saves.SaveNew(Current));

    public void Swap(string input) => Apply(Saves.Swap(Current, input));

    private LevelEditorSaves Saves => new(Model, levels, writer, Mode);

    private void Apply(EditorSaveOutcome outcome)
    {
        Message = outcome.Message;
        if (!outcome.Saved)
        {
            GameLog.Error(outcome.Message);
            return;
        }
        GameLog.Debug(outcome.Message);
        Current = outcome.Level;
        contexts.game.ReplaceCurrentLevel(Current);
        if (Mode == GameMode.Puzzle)
        {
            contexts.game.ReplaceLevelCount(levels.GetLevelCount(Mode));
        }
    }
}

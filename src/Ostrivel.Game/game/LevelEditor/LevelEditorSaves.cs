using Ostrivel.Game.Level;
using Ostrivel.Game.LevelTool;

namespace Ostrivel.Game.LevelEditor;

/// <summary>What a save control did: whether it wrote, what to tell the developer, and the level the editor is on afterwards.</summary>
public sealed record EditorSaveOutcome(bool Saved, string Message, int Level);

/// <summary>
/// The editor's three ways to save: over the current level, as a new last level, or swapped with
/// another level. Only a level whose fresh proof mates in exactly its move count is written, with the
/// hints the proof computed; the writes go through the level tool's writer.
/// </summary>
public sealed class LevelEditorSaves(LevelEditorModel model, LevelStore levels, LevelWriter writer, GameMode mode)
{
    public EditorSaveOutcome Override(int current) => Guarded(current, () =>
    {
        if (!TryProve(current, out var level, out var problem))
        {
            return new EditorSaveOutcome(false, problem, current);
        }
        writer.WriteLevel(current, level, mode);
        levels.Clear();
        return new EditorSaveOutcome(true, $"Saved level {current + 1}", current);
    });

    /// <summary>Writes the level after the last one; the writer counts it only once its file is written.</summary>
    public EditorSaveOutcome SaveNew(int current) => Guarded(current, () =>
    {
        var index = writer.ReadLevelCount(mode);
        if (!TryProve(index, out var level, out var problem))
        {
            return new EditorSaveOutcome(false, problem, current);
        }
        writer.WriteLevel(index, level, mode);
        levels.Clear();
        return new EditorSaveOutcome(true, $"Saved new level {index + 1}", index);
    });

    /// <summary>
    /// Puts the edited level at number <paramref name="input"/> (from 1) and that level at the current
    /// index. Both are written or neither: if the second write fails, the first is undone.
    /// </summary>
    public EditorSaveOutcome Swap(int current, string input) => Guarded(current, () =>
    {
        if (!int.TryParse(input, out var number))
        {
            return new EditorSaveOutcome(false, "Incorrect input", current);
        }
        var other = number - 1;
        if (other == current || other < 0 || other >= levels.GetLevelCount(mode))
        {
            return new EditorSaveOutcome(false, "Invalid input", current);
        }
        if (!TryProve(other, out var edited, out var problem))
        {
            return new EditorSaveOutcome(false, problem, current);
        }
        var displaced = levels.LoadLevel(other, mode, 0);
        writer.WriteLevel(other, edited, mode);
        try
        {
            writer.WriteLevel(current, displaced, mode);
        }
        catch (Exception)
        {
            writer.WriteLevel(other, displaced, mode);
            throw;
        }
        levels.Clear();
        return new EditorSaveOutcome(true, $"Swapped levels {current + 1} and {other + 1}", other);
    });

    /// <summary>A write that fails is reported, not thrown: the edit stays in the editor to be saved again.</summary>
    private static EditorSaveOutcome Guarded(int current, Func<EditorSaveOutcome> save)
    {
        try
        {
            return save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new EditorSaveOutcome(false, "Not saved: " + e.Message, current);
        }
    }

    private bool TryProve(int index, out LevelData level, out string problem)
    {
        level = null!;
        problem = "";
        if (!model.Tiles().Any() || model.Pieces.All(p => p.BoardPosition is null))
        {
            problem = "Nothing to save: the board is empty";
            return false;
        }
        if (model.IsSearching)
        {
            problem = "Wait for the search to finish";
            return false;
        }
        if (model.MateMoveCount is not { } moveCount)
        {
            problem = $"Not saved: {model.MoveCountText}";
            return false;
        }
        level = model.ToLevel(moveCount);
        var proof = LevelProver.Prove(level, $"Level {index + 1}", index, mode, levels.Log);
        if (proof is not null)
        {
            problem = "Not saved: " + proof;
            return false;
        }
        return true;
    }
}

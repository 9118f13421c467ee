using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames.Migrations;

/// <summary>
/// Ten levels were placed ahead of the old puzzle sequence: they count as completed, every stored
/// puzzle index moves up by ten, and level progress and hints move under one puzzle record.
/// </summary>
public sealed class Migration9 : IMigration
{
    public const int InsertedLevels = 10;

    public int Version => 9;

    public JsonObject Migrate(JsonObject savegameJson)
    {
        var game = savegameJson.GameSection();
        var levels = game.RequiredObject("LevelSavegame");
        var hints = game.RequiredObject("HintSavegame");

        levels.Set("CompletedLevels", ShiftCompletedLevels(levels.Get<List<int>>("CompletedLevels")));
        levels.Set("CurrentLevel", levels.Get<int>("CurrentLevel") + InsertedLevels);

        var activeHints = hints.Get<List<JsonObject>>("ActiveHints");
        foreach (var hint in activeHints)
        {
            hint.Set("Level", hint.Get<int>("Level") + InsertedLevels);
        }

        hints.Set("ActiveHints", activeHints);

        game.Set("PuzzleSavegame", new JsonObject()
            .With("LevelSavegame", levels)
            .With("HintSavegame", hints));
        game.Remove("LevelSavegame");
        game.Remove("HintSavegame");

        game.RequiredObject("DailyLevelSavegame").Set("HintSavegame", new JsonObject().With("ActiveHints", MigrationJson.EmptyArray()));
        game.Set<JsonObject?>("EventSavegame", null);
        return savegameJson;
    }

    /// <summary>
    /// The inserted levels 0 to 9 first, then every old index moved up by ten, in their order. For the
    /// usual list 0..m this is 0..m+10; an empty list gives exactly the ten inserted levels.
    /// </summary>
    public static List<int> ShiftCompletedLevels(List<int>? completedLevels)
    {
        ArgumentNullException.ThrowIfNull(completedLevels);
        var shifted = new List<int>(InsertedLevels + completedLevels.Count);
        for (var level = 0; level < InsertedLevels; level++)
        {
            shifted.Add(level);
        }

        foreach (var level in completedLevels)
        {
            shifted.Add(level + InsertedLevels);
        }

        return shifted;
    }
}

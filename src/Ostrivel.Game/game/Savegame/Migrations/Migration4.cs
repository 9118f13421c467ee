/*
 * Adds a daily-level record dated one day back, with -1 for no completed level, and a session
 * record whose first open is the moment of migration. Migration10 later extends that session
 * record, so it has to run after this step.
 */
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames.Migrations;

/// <summary>Adds the daily-level and session records.</summary>
public sealed class Migration4(TimeProvider clock) : IMigration
{
    public int Version => 4;

    public JsonObject Migrate(JsonObject savegameJson)
    {
        var game = savegameJson.GameSection();
        game.Set("DailyLevelSavegame", new JsonObject()
            .With("LastCompleteDate", clock.GetUtcNow().UtcDateTime.AddDaysSaturated(-1))
            .With("LastOpenDate", clock.GetUtcNow().UtcDateTime.AddDaysSaturated(-1))
            .With("LastCompletedLevel", -1));
        game.Set("SessionSavegame", new JsonObject().With("FirstOpenUtc", clock.GetUtcNow().UtcDateTime));
        return savegameJson;
    }
}

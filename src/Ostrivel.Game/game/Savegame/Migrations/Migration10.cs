/*
 * Dates the last session close and the last collected reward one day back, whereas a new game
 * dates both at its creation. The session record must already exist; Migration4 adds it.
 */
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames.Migrations;

/// <summary>Adds the last session close and the daily reward record.</summary>
public sealed class Migration10(TimeProvider clock) : IMigration
{
    public int Version => 10;

    public JsonObject Migrate(JsonObject savegameJson)
    {
        var game = savegameJson.GameSection();
        game.RequiredObject("SessionSavegame").Set("LastSessionCloseUtc", clock.GetUtcNow().UtcDateTime.AddDaysSaturated(-1));
        game.Set("DailyRewardSavegame", new JsonObject().With("LastCollectedDateUtc", clock.GetUtcNow().UtcDateTime.AddDaysSaturated(-1)));
        return savegameJson;
    }
}

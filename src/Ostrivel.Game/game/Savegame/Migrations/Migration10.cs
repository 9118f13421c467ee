using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames.Migrations;

/// <summary>Adds the last session close and the daily reward record.</summary>
public sealed class Migration10(IUtcClock clock) : IMigration
{
    public int Version => 10;

    public JsonObject Migrate(JsonObject savegameJson)
    {
        var game = savegameJson.GameSection();
        game.RequiredObject("SessionSavegame").Set("LastSessionCloseUtc", clock.UtcNow.AddDays(-1));
        game.Set("DailyRewardSavegame", new JsonObject().With("LastCollectedDateUtc", clock.UtcNow.AddDays(-1)));
        return savegameJson;
    }
}

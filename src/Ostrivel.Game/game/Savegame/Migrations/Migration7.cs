using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames.Migrations;

/// <summary>Adds the rating record and drops the hint token shop.</summary>
public sealed class Migration7 : IMigration
{
    public int Version => 7;

    public JsonObject Migrate(JsonObject savegameJson)
    {
        var game = savegameJson.GameSection();
        game.Set("RateUsSavegame", new JsonObject().With("HasRated", false));
        game.Remove("HintTokenShopSavegame");
        return savegameJson;
    }
}

using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames.Migrations;

/// <summary>Drops the versus record and gives every player the starting coins.</summary>
public sealed class Migration6 : IMigration
{
    public int Version => 6;

    public JsonObject Migrate(JsonObject savegameJson)
    {
        var game = savegameJson.GameSection();
        game.Remove("VersusSavegame");
        game.RequiredObject("CoinSavegame").Set("Coins", 300);
        return savegameJson;
    }
}

/*
 * Adds a versus record with no opponent completed and a balance of 0 coins. Migration6 removes the
 * first and raises the second to 300, so it needs the coin record made here.
 */
using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames.Migrations;

/// <summary>Adds the versus record and the coin balance.</summary>
public sealed class Migration5 : IMigration
{
    public int Version => 5;

    public JsonObject Migrate(JsonObject savegameJson)
    {
        var game = savegameJson.GameSection();
        game.Set("VersusSavegame", new JsonObject()
            .With("LastCompletedOpponent", -1)
            .With("IsTutorialComplete", false));
        game.Set("CoinSavegame", new JsonObject().With("Coins", 0));
        return savegameJson;
    }
}

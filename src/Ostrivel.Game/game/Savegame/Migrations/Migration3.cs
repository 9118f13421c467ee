using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames.Migrations;

/// <summary>Adds the ads record beside the game section.</summary>
public sealed class Migration3 : IMigration
{
    public int Version => 3;

    public JsonObject Migrate(JsonObject savegameJson)
    {
        savegameJson.Set("AdsSavegame", new JsonObject().With("NoAds", false));
        return savegameJson;
    }
}

using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames.Migrations;

/// <summary>The data did not change in this version.</summary>
public sealed class Migration8 : IMigration
{
    public int Version => 8;

    public JsonObject Migrate(JsonObject savegameJson) => savegameJson;
}

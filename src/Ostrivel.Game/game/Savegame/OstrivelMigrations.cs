using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Savegames.Migrations;

namespace Ostrivel.Game.Savegames;

/// <summary>Every migration of the game's savegame; a new format version adds its step here.</summary>
public static class OstrivelMigrations
{
    public static IReadOnlyList<IMigration> Create(TimeProvider clock) =>
    [
        new Migration2(clock),
        new Migration3(),
        new Migration4(clock),
        new Migration5(),
        new Migration6(),
        new Migration7(),
        new Migration8(),
        new Migration9(),
        new Migration10(clock),
        new Migration11(),
    ];
}

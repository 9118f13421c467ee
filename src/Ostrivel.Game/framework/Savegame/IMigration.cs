namespace Ostrivel.Game.Framework.Savegames;

/// <summary>One step of the savegame format, applied to the document's Data object before it becomes records.</summary>
public interface IMigration
{
    /// <summary>The version this migration produces; it takes Data at <c>Version - 1</c>.</summary>
    public int Version { get; }

    /// <summary>Returns Data at <see cref="Version"/>; it may change <paramref name="savegameJson"/> in place and return it.</summary>
    public JsonObject Migrate(JsonObject savegameJson);
}

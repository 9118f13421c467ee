namespace Ostrivel.Game.Framework.Savegames;

/// <summary>The root document of a savegame file.</summary>
public sealed class Savegame
{
    /// <summary>Drawn at random when the savegame is created; never changed afterwards.</summary>
    public Guid Id { get; set; }

    /// <summary>Format version of <see cref="Data"/>.</summary>
    public int Version { get; set; }

    public SavegameData Data { get; set; } = new();
}

using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Level;

/// <summary>
/// The game's entry to its levels: load a level by mode and index, the level count per mode and the
/// weekly event's packs. It reads through <see cref="Store"/>, which the engine layer can replace with
/// its own resources; the tooling's writers are in the other half of this class.
/// </summary>
public static partial class LevelImport
{
    public const string ProjectName = "Ostrivel";
    public const string LevelInfo = "LevelInfo";

    public static LevelStore Store { get; set; } = new(ContentFolder.NextToBinaries(), new ConsoleLevelLog());

    public static int GetLevelCount(GameMode gameMode) => Store.GetLevelCount(gameMode);

    public static LevelData LoadLevel(int level, GameMode gameMode, int eventId) => Store.LoadLevel(level, gameMode, eventId);

    public static string GetLevelString(int level, GameMode gameMode) => Store.GetLevelString(level, gameMode);

    public static EventLevelConfig EventLevelConfig => Store.EventLevelConfig;

    public static int EventLevelPacksCount => Store.EventLevelPacksCount;

    public static int GetPackId(int eventId) => Store.GetPackId(eventId);

    /// <summary>Forgets the cached Puzzle and Daily level counts.</summary>
    public static void Clear() => Store.Clear();
}

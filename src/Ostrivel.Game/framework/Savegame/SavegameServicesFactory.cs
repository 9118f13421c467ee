/*
 * Wires the savegame services from one set of dependencies. The constructor rejects null arguments
 * and builds the one serializer; the Create methods then assemble new services around the stored
 * fields. The write and load services share that serializer, the paths and the file system, so
 * what one writes the other reads under the same settings. New savegames take their version from
 * the provider that the migrator and the version checker also use.
 */
namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Composes the savegame services. The game supplies its version, its section's factory and its
/// migrations; the file system and the clock come in so tests control them.
/// </summary>
public sealed class SavegameServicesFactory : ISavegameServicesFactory
{
    private readonly ISavegamePathProvider _paths;
    private readonly ICurrentSavegameVersionProvider _currentVersion;
    private readonly IGameSavegameFactory _gameSavegameFactory;
    private readonly IReadOnlyList<IMigration> _migrations;
    private readonly ISavegameFileSystem _fileSystem;
    private readonly TimeProvider _clock;
    private readonly ISavegameSerializer _serializer;

    public SavegameServicesFactory(
        ISavegamePathProvider paths,
        ICurrentSavegameVersionProvider currentVersion,
        IGameSavegameFactory gameSavegameFactory,
        IReadOnlyList<IMigration> migrations,
        ISavegameFileSystem fileSystem,
        TimeProvider clock)
    {
        _paths = paths ?? throw new ArgumentNullException(nameof(paths));
        _currentVersion = currentVersion ?? throw new ArgumentNullException(nameof(currentVersion));
        _gameSavegameFactory = gameSavegameFactory ?? throw new ArgumentNullException(nameof(gameSavegameFactory));
        _migrations = migrations ?? throw new ArgumentNullException(nameof(migrations));
        _fileSystem = fileSystem ?? throw new ArgumentNullException(nameof(fileSystem));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        // Reads the game's section type once; the settings throw unless it is a concrete subclass
        // of GameSavegame, so a wrong type fails here and not at the first load.
        _serializer = new SavegameJsonSerializer(new JsonSerializerSettingsService(gameSavegameFactory.GameSavegameType));
    }

    public ISavegamePathProvider Paths => _paths;

    public ISavegameSerializer Serializer => _serializer;

    public ISavegameWriteService CreateWriteService() =>
        new SavegameWriteService(_serializer, new LocalSavegameFileWriter(_fileSystem), _paths);

    /// <summary>
    /// The Migrator constructor checks the set on this call: at current version 3 it needs
    /// migrations producing 2 and 3, and it throws if one is missing or two produce the same
    /// version.
    /// </summary>
    public ISavegameLoadService CreateSavegameLoadService() =>
        new SavegameLoader(
            new LocalSavegameFileReader(_fileSystem, _paths),
            _serializer,
            new Migrator(_migrations, _currentVersion),
            new SavegameVersionReader(),
            new JsonObjectSerializer(),
            new SavegameVersionChecker(_currentVersion),
            new UnusableSavegameKeeper(_fileSystem, _clock),
            _paths);

    public ISavegameFactory CreateSavegameFactory() =>
        new SavegameFactory(_currentVersion, new SavegameDataFactory(_gameSavegameFactory));
}

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Brings a savegame document forward from its version to the current one, one version at a time.</summary>
public sealed class Migrator
{
    /// <summary>The lowest version a migration produces; version 1 is the first format.</summary>
    public const int FirstMigration = 2;

    private readonly ICurrentSavegameVersionProvider _currentSavegameVersionProvider;
    private readonly Dictionary<int, IMigration> _migrations;

    public Migrator(IEnumerable<IMigration> migrations, ICurrentSavegameVersionProvider currentSavegameVersionProvider)
    {
        ArgumentNullException.ThrowIfNull(migrations);
        _currentSavegameVersionProvider = currentSavegameVersionProvider
            ?? throw new ArgumentNullException(nameof(currentSavegameVersionProvider));

        _migrations = [];
        foreach (var migration in migrations)
        {
            if (!_migrations.TryAdd(migration.Version, migration))
            {
                throw new ArgumentException($"Two migrations produce version {migration.Version}", nameof(migrations));
            }
        }

        for (var version = FirstMigration; version <= _currentSavegameVersionProvider.Version; version++)
        {
            if (!_migrations.ContainsKey(version))
            {
                throw new InvalidOperationException($"Migration Set incomplete: no migration produces version {version}");
            }
        }
    }

    /// <summary>
    /// Migrates <paramref name="jsonObject"/> (the whole document) from <paramref name="version"/>, already
    /// checked to lie between 1 and the current version, and stores the migrated Data back into it.
    /// </summary>
    public ActionResult<JsonObject> Migrate(JsonObject jsonObject, int version)
    {
        JsonObject data;
        try
        {
            data = jsonObject["Data"] ?? throw new InvalidOperationException("Data is null");
        }
        catch (Exception e)
        {
            return new ErrorMessage("Migration: Can't read Data property from savegame", e);
        }

        for (var next = version + 1; next <= _currentSavegameVersionProvider.Version; next++)
        {
            try
            {
                data = _migrations[next].Migrate(data);
                jsonObject.Set("Version", next);
            }
            catch (Exception e)
            {
                // The document itself stays out of the message: it would carry the player's whole
                // savegame into the logs and crash reports.
                return new ErrorMessage($"Migration: {next} broken", e);
            }
        }

        try
        {
            jsonObject["Data"] = data;
        }
        catch (Exception e)
        {
            return new ErrorMessage("Migration: Can't store Data property in savegame", e);
        }

        return jsonObject;
    }
}

/*
 * Tests the Migrator on its own, with small steps in place of the game's migrations. Set builds a
 * full run of steps from a function that gets the version and returns that version's action.
 * Migrate runs those above the document's version in order, and the constructor refuses a set with
 * gaps or duplicates.
 */
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Savegames;

namespace Ostrivel.Game.Tests.Savegames;

public sealed class MigratorTests
{
    /// <summary>
    /// The Secret member is a marker that must not turn up in an error message.
    /// </summary>
    private const string Document = """{"Version":9,"Data":{"Steps":[],"Secret":"player-progress"}}""";

    [Fact]
    public void Migrations_run_in_order_and_advance_the_version_after_each_step()
    {
        var seen = new List<(int Migration, int VersionBefore)>();
        var root = new JsonObject(Document);
        var migrator = new Migrator(Set(version => data =>
        {
            // The version is read from root because the step gets only the Data section, which
            // doesn't contain it.
            seen.Add((version, root.Get<int>("Version")));
            data.Set("Steps", data.Get<List<int>>("Steps").Append(version).ToList());
            return data;
        }), new CurrentSavegameVersionProvider());

        var result = migrator.Migrate(root, 9);

        Assert.True(result.Success);
        // Starting at 9, step 10 still sees version 9 and step 11 sees 10, so the number goes up
        // only after a step is done.
        Assert.Equal([(10, 9), (11, 10)], seen);
        Assert.Equal(11, result.Data.Get<int>("Version"));
        Assert.Equal([10, 11], result.Data["Data"].Get<List<int>>("Steps"));
    }

    [Fact]
    public void A_failing_step_names_its_version_and_keeps_the_savegame_out_of_the_message()
    {
        var root = new JsonObject(Document);
        var migrator = new Migrator(Set(version => data =>
            version == 10 ? throw new InvalidDataException("step broke") : data), new CurrentSavegameVersionProvider());

        var result = migrator.Migrate(root, 9);

        Assert.False(result.Success);
        Assert.Equal("Migration: 10 broken", result.ErrorMessage!.Message);
        Assert.Equal("step broke", result.ErrorMessage.Exception!.Message);
        Assert.DoesNotContain("player-progress", result.ErrorMessage.ToString());
        // Step 10 threw before its version was recorded, so the document still says 9.
        Assert.Equal(9, root.Get<int>("Version"));
    }

    [Fact]
    public void A_document_without_data_fails()
    {
        var migrator = new Migrator(Set(_ => data => data), new CurrentSavegameVersionProvider());

        var result = migrator.Migrate(new JsonObject("""{"Version":3}"""), 3);

        Assert.Equal("Migration: Can't read Data property from savegame", result.ErrorMessage!.Message);
    }

    [Fact]
    public void The_migration_set_must_cover_every_version_once()
    {
        var missingSeven = Set(_ => data => data).Where(migration => migration.Version != 7);
        var twoTens = Set(_ => data => data).Append(new StepMigration(10, data => data));

        var incomplete = Assert.Throws<InvalidOperationException>(() => new Migrator(missingSeven, new CurrentSavegameVersionProvider()));
        Assert.StartsWith("Migration Set incomplete", incomplete.Message);
        Assert.Throws<ArgumentException>(() => new Migrator(twoTens, new CurrentSavegameVersionProvider()));
        // The game's own migrations must pass the same constructor check without throwing.
        _ = new Migrator(OstrivelMigrations.Create(TimeProvider.System), new CurrentSavegameVersionProvider());
    }

    /// <summary>
    /// Builds ten consecutive versions from FirstMigration. The count has to grow with a new
    /// savegame version, or the constructor rejects the set as incomplete.
    /// </summary>
    private static List<IMigration> Set(Func<int, Func<JsonObject, JsonObject>> step) =>
        [.. Enumerable.Range(Migrator.FirstMigration, 10).Select(version => new StepMigration(version, step(version)))];

    private sealed class StepMigration(int version, Func<JsonObject, JsonObject> migrate) : IMigration
    {
        public int Version => version;

        public JsonObject Migrate(JsonObject savegameJson) => migrate(savegameJson);
    }
}

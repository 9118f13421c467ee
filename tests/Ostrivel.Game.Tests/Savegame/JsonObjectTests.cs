/*
 * Pins down how JsonObject reads, changes and lists JSON members, and how a failed ActionResult
 * behaves. Indexing gives a handle into the same tree, so tests change a nested member and then
 * compare the text of the root. The captured log is shared with other tests and cleared before
 * each one, as the warning count depends on it.
 */
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Savegames;

[Collection(SavegameLogCollection.Name)]
public sealed class JsonObjectTests
{
    private readonly CapturedLog _log;

    public JsonObjectTests(LogCaptureFixture logs)
    {
        _log = logs.Log;
        _log.Clear();
    }

    [Fact]
    public void Members_read_as_values_or_as_shared_handles()
    {
        var root = new JsonObject("""{"Count":null,"Inner":{"Levels":[1,2]}}""");

        // A null member exists and reads as the type's default, here 0, whereas a missing one
        // throws.
        Assert.Equal(0, root.Get<int>("Count"));
        Assert.True(root.Exists("Count"));
        Assert.Equal([1, 2], root["Inner"].Get<List<int>>("Levels"));

        root["Inner"].Set("Levels", new List<int> { 3 });
        Assert.Equal("""{"Count":null,"Inner":{"Levels":[3]}}""", root.ToString());

        var missing = Assert.Throws<KeyNotFoundException>(() => root.Get<int>("Absent"));
        Assert.Equal("Can't read property System.Int32 PropertyName Absent", missing.Message);
    }

    [Fact]
    public void Setting_a_member_from_another_place_copies_it_so_a_move_is_set_then_remove()
    {
        var root = new JsonObject("""{"Old":{"A":1},"Other":{}}""");

        // Set stores a copy, so removing Old leaves New intact and changing A affects New alone.
        // Removing a name that isn't there does nothing.
        root.Set("New", root["Old"]);
        root.Remove("Old");
        root.Remove("NeverThere");
        root["New"].Set("A", 2);

        Assert.Equal("""{"Other":{},"New":{"A":2}}""", root.ToString());
    }

    [Fact]
    public void TryGet_reports_a_missing_or_unconvertible_member_as_false_with_warnings()
    {
        var root = new JsonObject("""{"Text":"abc","Nothing":null,"Number":4}""");

        Assert.True(root.TryGet<int>("Number", out var number));
        Assert.Equal(4, number);
        Assert.False(root.TryGet<int>("Absent", out _));
        // A missing member is an ordinary false without a warning. The two members that exist but
        // don't convert log four warnings between them, and null counts as unconvertible here
        // although Get reads it as 0.
        Assert.Empty(_log.Lines(GameLogLevel.Warning));

        Assert.False(root.TryGet<int>("Text", out var text));
        Assert.Equal(0, text);
        Assert.False(root.TryGet<int>("Nothing", out _));
        var warnings = _log.Lines(GameLogLevel.Warning);
        Assert.Equal(4, warnings.Count);
        Assert.Equal("Could not read property Text of type Int32", warnings[0]);
    }

    [Fact]
    public void Only_objects_and_arrays_have_children()
    {
        var root = new JsonObject("""{"List":[{"Level":4},{"Level":7}],"Number":3}""");

        Assert.Equal([4, 7], root["List"].Select(hint => hint.Get<int>("Level")));
        Assert.True(root["List"].HasValues);
        Assert.False(root["Number"].HasValues);
        // Enumerating a plain value throws instead of giving an empty list, and an array is
        // refused as the root.
        Assert.Throws<InvalidOperationException>(() => root["Number"].ToList());
        Assert.Throws<System.Text.Json.JsonException>(() => new JsonObject("[1]"));
    }

    [Fact]
    public void A_failed_result_refuses_its_value()
    {
        // An error message converts implicitly into a failed result; reading its Data throws
        // instead of giving a default 0.
        ActionResult<int> failure = new ErrorMessage("no file");

        var error = Assert.Throws<InvalidOperationException>(() => failure.Data);
        Assert.Equal("Can't access Result when unsuccessful", error.Message);
        Assert.Null(error.InnerException);
        Assert.Equal("no file", failure.ErrorMessage!.ToException().Message);
    }
}

/*
 * Builds the JSON by hand instead of through the current serializer, so changes to the savegame
 * classes do not alter the old formats. ToJson adds each section under a condition on Version that
 * gives the first and, where there is one, the last version holding it. Tests set the properties
 * whose values they check; the other values are fixed.
 */
using System.Text.Json.Nodes;

namespace Ostrivel.Game.Tests.Savegames.Support;

/// <summary>
/// Writes a savegame document as a build of the given format version wrote it, from what each
/// version is known to have held, so the migrations are checked against history and not against
/// themselves.
/// </summary>
public sealed record OldSavegameDocument(int Version)
{
    /// <summary>
    /// Used for all dates in the document, so a test can tell a date that was carried over from one
    /// that was newly made.
    /// </summary>
    public static readonly DateTime Written = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public int[] CompletedLevels { get; init; } = [];

    public int CurrentLevel { get; init; }

    /// <summary>
    /// Written from version 5 on; for older versions the value is ignored.
    /// </summary>
    public int Coins { get; init; } = 300;

    public int[] PuzzleHintLevels { get; init; } = [];

    public bool WithEventRecord { get; init; }

    /// <summary>
    /// Version 5, for example, gets levels and hints directly in the game section, the token shop,
    /// daily, session, versus and coin sections, and the ads section, but no RateUsSavegame.
    /// </summary>
    public string ToJson()
    {
        var v = Version;
        var levels = new JsonObject
        {
            ["CurrentLevel"] = CurrentLevel,
            ["CompletedLevels"] = new JsonArray([.. CompletedLevels.Select(level => (JsonNode)level)]),
        };
        var hints = new JsonObject
        {
            ["ActiveHints"] = new JsonArray([.. PuzzleHintLevels.Select(level => (JsonNode)new JsonObject { ["Level"] = level, ["HintCount"] = 2 })]),
        };

        // JsonObject keeps the order of insertion, so the type tag must be added before the other
        // members to come first.
        var game = new JsonObject { ["$type"] = "OstrivelSavegame, Ostrivel" };
        // From version 9 on, levels and hints sit together under PuzzleSavegame. Version 1 has no
        // hints at all, so PuzzleHintLevels has no effect there. A node can have only one parent,
        // so each is placed in just one branch.
        if (v >= 9)
        {
            game["PuzzleSavegame"] = new JsonObject { ["LevelSavegame"] = levels, ["HintSavegame"] = hints };
        }
        else
        {
            game["LevelSavegame"] = levels;
            if (v >= 2)
            {
                game["HintSavegame"] = hints;
            }
        }

        if (v is >= 2 and <= 6)
        {
            game["HintTokenShopSavegame"] = new JsonObject { ["HintTokenCount"] = 3, ["FreeHintReadyDateUTC"] = Written };
        }

        if (v >= 4)
        {
            var daily = new JsonObject { ["LastCompleteDate"] = Written, ["LastOpenDate"] = Written, ["LastCompletedLevel"] = 7 };
            if (v >= 9)
            {
                daily["HintSavegame"] = new JsonObject { ["ActiveHints"] = new JsonArray() };
            }

            game["DailyLevelSavegame"] = daily;
            var session = new JsonObject { ["FirstOpenUtc"] = Written };
            if (v >= 10)
            {
                session["LastSessionCloseUtc"] = Written;
            }

            game["SessionSavegame"] = session;
        }

        // Only version 5 holds this section; 4 and 6 are written without it.
        if (v == 5)
        {
            game["VersusSavegame"] = new JsonObject { ["LastCompletedOpponent"] = 4, ["IsTutorialComplete"] = true };
        }

        if (v >= 5)
        {
            game["CoinSavegame"] = new JsonObject { ["Coins"] = Coins };
        }

        if (v >= 7)
        {
            game["RateUsSavegame"] = new JsonObject { ["HasRated"] = true };
        }

        if (v >= 9)
        {
            // Without a record the key is still written, with a JSON null, which differs from
            // version 8, where the key is absent.
            game["EventSavegame"] = WithEventRecord
                ? new JsonObject { ["EventID"] = 12, ["HighestCompletedLevel"] = 3, ["HintSavegame"] = new JsonObject { ["ActiveHints"] = new JsonArray() }, ["CollectedReward"] = false }
                : null;
        }

        if (v >= 10)
        {
            game["DailyRewardSavegame"] = new JsonObject { ["LastCollectedDateUtc"] = Written };
        }

        if (v >= 11)
        {
            game["EventCompletionSavegame"] = new JsonObject { ["EventCompletion"] = new JsonArray() };
        }

        var data = new JsonObject { ["GameSavegame"] = game };
        // This section stands beside the game section, not inside it.
        if (v >= 3)
        {
            data["AdsSavegame"] = new JsonObject { ["NoAds"] = true };
        }

        var root = new JsonObject
        {
            ["Id"] = "0f8fad5b-d9cb-469f-a165-70867728950e",
            ["Version"] = v,
            ["Data"] = data,
        };
        return root.ToJsonString();
    }
}

/*
 * Checks the component lookup tables of the seven contexts against the rows of Catalogue. RowsOf
 * parses a context's text into rows, ListenersOf derives the listener names from the event marks,
 * and Tables supplies the actual names, types and totals under the same context key. The tests
 * then look at the set of names, their order and index constants, and the traits of each
 * component, which are found by reflection through naming patterns. A renamed component, property
 * or cleanup system therefore shows up as a failed test, not as a compile error.
 */
using System.Reflection;

namespace Ostrivel.Game.Tests.Components;

public class CatalogueTests
{
    /// <summary>
    /// Names and Types are parallel: the same index must describe the same component in both.
    /// Lookup is kept for reading its index constants by name, Context for finding entity
    /// properties and index lookups.
    /// </summary>
    private sealed record Table(string[] Names, Type[] Types, int Total, Type Lookup, Type Context);

    private static readonly Dictionary<string, Table> Tables = new()
    {
        ["App"] = Of(typeof(AppComponentsLookup), AppComponentsLookup.componentNames, AppComponentsLookup.componentTypes, AppComponentsLookup.TotalComponents, typeof(AppContext)),
        ["Audio"] = Of(typeof(AudioComponentsLookup), AudioComponentsLookup.componentNames, AudioComponentsLookup.componentTypes, AudioComponentsLookup.TotalComponents, typeof(AudioContext)),
        ["Game"] = Of(typeof(GameComponentsLookup), GameComponentsLookup.componentNames, GameComponentsLookup.componentTypes, GameComponentsLookup.TotalComponents, typeof(GameContext)),
        ["Init"] = Of(typeof(InitComponentsLookup), InitComponentsLookup.componentNames, InitComponentsLookup.componentTypes, InitComponentsLookup.TotalComponents, typeof(InitContext)),
        ["Input"] = Of(typeof(InputComponentsLookup), InputComponentsLookup.componentNames, InputComponentsLookup.componentTypes, InputComponentsLookup.TotalComponents, typeof(InputContext)),
        ["Service"] = Of(typeof(ServiceComponentsLookup), ServiceComponentsLookup.componentNames, ServiceComponentsLookup.componentTypes, ServiceComponentsLookup.TotalComponents, typeof(ServiceContext)),
        ["Ui"] = Of(typeof(UiComponentsLookup), UiComponentsLookup.componentNames, UiComponentsLookup.componentTypes, UiComponentsLookup.TotalComponents, typeof(UiContext)),
    };

    private static Table Of(Type lookup, string[] names, Type[] types, int total, Type context) => new(names, types, total, lookup, context);

    private sealed record Row(string Name, HashSet<string> Marks);

    /// <summary>
    /// TrimEntries removes indentation and a carriage return left by the split at '\n', so the line
    /// endings of the source do not matter. "MuteAudio U A+ A-" becomes the name MuteAudio with the
    /// marks U, A+ and A-.
    /// </summary>
    private static List<Row> RowsOf(string context) =>
        Catalogue.Rows[context]
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' '))
            .Select(parts => new Row(parts[0], parts[1..].ToHashSet()))
            .ToList();

    // Components that belong to several contexts name their self-event listeners after the context.
    private static readonly HashSet<string> Shared = Catalogue.Rows.Keys
        .SelectMany(context => RowsOf(context).Select(row => row.Name))
        .GroupBy(name => name)
        .Where(group => group.Count() > 1)
        .Select(group => group.Key)
        .ToHashSet();

    /// <summary>
    /// Yields the listener names that the event marks of a row call for, none if it has no event
    /// mark. "Active S+ S-" in Game gives ActiveListener and ActiveRemovedListener; "Coins U A+"
    /// gives AnyCoinsListener.
    /// </summary>
    private static IEnumerable<string> ListenersOf(string context, Row row)
    {
        // Destroyed has rows in App, Audio and Game, so its self listener in Audio is
        // AudioDestroyedListener. The Any names below use the plain row name.
        var self = Shared.Contains(row.Name) ? context + row.Name : row.Name;
        if (row.Marks.Contains("S+"))
        {
            yield return self + "Listener";
        }

        if (row.Marks.Contains("S-"))
        {
            yield return self + "RemovedListener";
        }

        if (row.Marks.Contains("A+"))
        {
            yield return "Any" + row.Name + "Listener";
        }

        if (row.Marks.Contains("A-"))
        {
            yield return "Any" + row.Name + "RemovedListener";
        }
    }

    /// <summary>
    /// The totals count listeners as well as rows: App has 27 rows and 4 event marks, which makes
    /// 31. They are written out as numbers so that a row dropped from both the catalogue and the
    /// code is still noticed.
    /// </summary>
    [Theory]
    [InlineData("App", 31)]
    [InlineData("Audio", 13)]
    [InlineData("Game", 237)]
    [InlineData("Init", 4)]
    [InlineData("Input", 0)]
    [InlineData("Service", 4)]
    [InlineData("Ui", 5)]
    public void Each_context_holds_its_catalogue_components_and_their_listeners(string context, int total)
    {
        var rows = RowsOf(context);
        // Both sides are sorted the same way, so this compares which names exist and how often,
        // not where they stand. Index order is covered by the two tests that follow.
        var expected = rows.Select(row => row.Name).Concat(rows.SelectMany(row => ListenersOf(context, row))).Order(StringComparer.Ordinal);
        var table = Tables[context];

        Assert.Equal(expected, table.Names.Order(StringComparer.Ordinal));
        Assert.Equal(total, table.Total);
        Assert.Equal(total, table.Types.Length);
    }

    /// <summary>
    /// The sort key is the full name with its namespace and Component suffix, and the suffix is cut
    /// off only afterwards. That is why BuyComplete stands before Buy: in BuyCompleteComponent and
    /// BuyComponent the first difference is 'l' against 'o'. Ignoring case matters too: AppPaused
    /// comes before AppPauseType because 'd' sorts before 't', whereas an upper-case 'T' would sort
    /// first in a case-sensitive comparison.
    /// </summary>
    [Theory]
    [InlineData("App")]
    [InlineData("Audio")]
    [InlineData("Game")]
    [InlineData("Init")]
    [InlineData("Input")]
    [InlineData("Service")]
    [InlineData("Ui")]
    public void Sorting_the_full_class_names_without_case_reproduces_the_table(string context)
    {
        var table = Tables[context];
        var sorted = table.Types
            .OrderBy(type => type.FullName, StringComparer.OrdinalIgnoreCase)
            .Select(type => type.Name.EndsWith("Component", StringComparison.Ordinal) ? type.Name[..^"Component".Length] : type.Name);

        Assert.Equal(sorted, table.Names);
        for (var i = 0; i < table.Names.Length; i++)
        {
            // The lookup class must have a public constant for each name, holding that name's
            // position in the arrays. A constant that is missing or has another value fails here.
            Assert.Equal(i, table.Lookup.GetField(table.Names[i])!.GetRawConstantValue());
        }
    }

    [Theory]
    [InlineData("Audio", "AnyMuteAudioListener AnyMuteAudioRemovedListener AnyMuteHapticsListener AnyMuteHapticsRemovedListener AudioClip AudioDestroyedListener AudioSource Available Destroyed HapticFeedback MuteAudio MuteHaptics Volume")]
    [InlineData("Init", "AnyInitCompleteListener GDPRComplete InitComplete MaxInit")]
    [InlineData("App", "Endless Id ErrorLoggingQueue")]
    [InlineData("App", "AppPaused AppPauseType AppSystems")]
    [InlineData("Game", "EngineConfig Id EventBadgeConfig")]
    [InlineData("Game", "HintButton Hint HintLevel")]
    [InlineData("Game", "BuyComplete BuyCompleteListener Buy")]
    [InlineData("Ui", "AnyOpenRateUsListener Id OpenRateUs")]
    public void Components_stand_in_index_order(string context, string run)
    {
        var names = run.Split(' ');
        // A first name that is not in the table gives -1, and Skip then starts at the beginning of
        // the table. The comparison still fails, as the name found there cannot be the one
        // searched for.
        var start = Array.IndexOf(Tables[context].Names, names[0]);

        Assert.Equal(names, Tables[context].Names.Skip(start).Take(names.Length));
    }

    /// <summary>
    /// Gives one test case per catalogue row, so a failure names the context and the component.
    /// </summary>
    public static TheoryData<string, string> AllRows()
    {
        var data = new TheoryData<string, string>();
        foreach (var context in Catalogue.Rows.Keys)
        {
            foreach (var row in RowsOf(context))
            {
                data.Add(context, row.Name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllRows))]
    public void Each_component_has_the_traits_of_its_row(string context, string name)
    {
        var row = RowsOf(context).Single(r => r.Name == name);
        var table = Tables[context];
        var type = table.Types[Array.IndexOf(table.Names, name)];
        // Only the first letter is lowered, as in the entity properties: AdService leads to
        // adServiceEntity and GDPROpenPanel to gDPROpenPanelEntity.
        var stem = char.ToLowerInvariant(name[0]) + name[1..];
        var game = typeof(GameEntity).Assembly;

        // Each line compares a mark with what reflection finds, so a trait that exists without its
        // mark fails just like a mark without its trait. The system names carry no namespace, so
        // GetType finds them only in the global namespace.
        Assert.Equal(row.Marks.Contains("NS") ? name : name + "Component", type.Name);
        Assert.Equal(row.Marks.Contains("U"), table.Context.GetProperty(stem + "Entity") is not null);
        Assert.Equal(row.Marks.Contains("CR"), game.GetType($"Remove{name}{context}System") is not null);
        Assert.Equal(row.Marks.Contains("CD"), game.GetType($"Destroy{name}{context}System") is not null);
        Assert.Equal(row.Marks.Contains("P"), HasIndexLookup($"GetEntityWith{name}", table.Context));
        Assert.Equal(row.Marks.Contains("M"), HasIndexLookup($"GetEntitiesWith{name}", table.Context));
    }

    /// <summary>
    /// The type of the first parameter tells contexts apart, since Id is a primary index in App,
    /// Game and Ui and the method name is the same for them. The name is tested first, so
    /// parameters are read only on methods that match.
    /// </summary>
    private static bool HasIndexLookup(string method, Type context) =>
        typeof(ContextsExtensions).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Any(m => m.Name == method && m.GetParameters()[0].ParameterType == context);
}

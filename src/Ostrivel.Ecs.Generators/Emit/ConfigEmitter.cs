/*
 * Generates everything that brings configuration assets into the default context at start-up: a
 * component for each configuration, a table row type, an exception for missing assets, and the
 * system that loads them. The generated system walks its static Assets table in order, loads each
 * row through the loader, and stores the result with the context's Set accessor. The rows and the
 * Set calls are both produced from model.Configs, and that shared order ties a row to its
 * component.
 */
using System.Linq;
using Ostrivel.Ecs.Generators.Model;

namespace Ostrivel.Ecs.Generators.Emit;

/// <summary>
/// Writes the configuration components, the table of configuration assets and the initialise
/// system that loads them. The loading code targets the game's content seam; its names are here.
/// </summary>
internal static class ConfigEmitter
{
    public const string Namespace = "Ostrivel.Game.Configs";
    private const string Seam = "global::Ostrivel.Game.Framework.AssetLoading.";
    private const string Loader = Seam + "ConfigAssetLoader";
    private const string ContentFolder = Seam + "ContentFolder";

    /// <summary>
    /// The class has no namespace line, unlike the other outputs here, and its access follows the
    /// interface.
    /// </summary>
    public static string EmitComponent(ConfigModel config)
    {
        var w = new CodeWriter();
        w.Line($"/// <summary>Holds the {config.Name} asset, set once at start-up by <see cref=\"global::{Namespace}.ConfigInitializeSystem\"/>.</summary>");
        w.Open($"{Access(config)} sealed class {config.Name}Component : {Framework.IComponent}");
        w.Line($"public {config.InterfaceType} Value = null!;");
        w.Close();
        return w.ToString();
    }

    public static string EmitAsset()
    {
        var w = new CodeWriter();
        w.Line($"namespace {Namespace};");
        w.Line();
        w.Line("/// <summary>");
        w.Line("/// A row of the configuration table: the asset's name, the class it is read into, and the load that");
        w.Line("/// reads it into that class and runs its checks (null when there is no asset of that name and kind).");
        w.Line("/// </summary>");
        // The delegate returns a nullable object so that rows for different asset classes fit in
        // one array; Require and a cast restore the type later.
        w.Line($"public sealed record ConfigAsset(string Name, global::System.Type AssetClass, global::System.Func<{Loader}, object?> Load);");
        return w.ToString();
    }

    /// <summary>
    /// The exception keeps the bare asset name in a property, so a handler need not take it out of
    /// the message.
    /// </summary>
    public static string EmitNotFound()
    {
        var w = new CodeWriter();
        w.Line($"namespace {Namespace};");
        w.Line();
        w.Line("/// <summary>A configuration asset that does not exist, or is not an asset of the expected kind.</summary>");
        w.Open("public sealed class ConfigNotFoundException(string assetName) : global::System.Exception(\"Config not found: \" + assetName)");
        w.Line("public string AssetName { get; } = assetName;");
        w.Close();
        return w.ToString();
    }

    /// <summary>
    /// The asset name comes from config.Name in the table, and the same name forms the Set accessor
    /// called in Initialize, so both follow a rename together.
    /// </summary>
    public static string EmitInitializeSystem(DataModel model, ContextData context)
    {
        var w = new CodeWriter();
        w.Line($"namespace {Namespace};");
        w.Line();
        w.Line("/// <summary>");
        w.Line($"/// Loads the configuration assets at start-up, in a fixed order, each into its unique {context.Name} component.");
        w.Line("/// A missing asset stops start-up with \"Config not found: \" and its name; a");
        w.Line($"/// broken one with a <see cref=\"{Seam}ConfigFileException\"/> naming the file and the field. The assets");
        w.Line("/// loaded before the failing one stay set.");
        w.Line("/// </summary>");
        w.Open("public sealed class ConfigInitializeSystem : global::Ostrivel.Ecs.IInitializeSystem");
        w.Line("/// <summary>The configuration assets in loading order.</summary>");
        w.Open("public static readonly global::System.Collections.Generic.IReadOnlyList<ConfigAsset> Assets = new ConfigAsset[]");
        foreach (var config in model.Configs)
        {
            // Without a checks type the load gets only the asset name; with one, its Check method
            // is passed as a second argument.
            var checks = config.ChecksType is null ? string.Empty : $", {config.ChecksType}.Check";
            w.Line($"new ConfigAsset(\"{config.Name}\", typeof({config.AssetClassType}), static loader => loader.Load<{config.AssetClassType}>(\"{config.Name}\"{checks})),");
        }

        // The table is a field initialiser, so its closing brace needs a semicolon.
        w.Close(";");
        w.Line();
        w.Line("/// <summary>The asset names in loading order.</summary>");
        // Static fields are initialised in textual order, so this line has to stay below Assets,
        // which it reads.
        w.Line("public static readonly global::System.Collections.Generic.IReadOnlyList<string> AssetNames = global::System.Linq.Enumerable.ToArray(global::System.Linq.Enumerable.Select(Assets, asset => asset.Name));");
        w.Line();
        w.Line("private readonly Contexts _contexts;");
        w.Line($"private readonly {Loader} _loader;");
        w.Line();
        w.Open($"public ConfigInitializeSystem(Contexts contexts, {Loader} loader)");
        w.Line("_contexts = contexts;");
        w.Line("_loader = loader;");
        w.Close();
        w.Line();
        w.Line("/// <summary>Reads the assets from the content folder next to the binaries.</summary>");
        w.Line("public ConfigInitializeSystem(Contexts contexts)");
        // The short constructor only picks the content folder and chains to the full one, which
        // lets a caller supply another loader.
        w.Line($"    : this(contexts, new {Loader}({ContentFolder}.NextToBinaries()))");
        w.Line("{");
        w.Line("}");
        w.Line();
        w.Open("public void Initialize()");
        w.Line($"var {context.Property} = _contexts.{context.Property};");
        // The row number is the position in model.Configs, so the third configuration reads
        // Assets[2]. Set throws if its component already exists, so Initialize can complete only
        // once for a given Contexts.
        foreach (var (config, row) in model.Configs.Select((config, row) => (config, row)))
        {
            w.Line($"{context.Property}.Set{config.Name}(({config.InterfaceType})Require(Assets[{row}]));");
        }

        w.Close();
        w.Line();
        // A null load result becomes an exception here, before the Set call, so a missing asset
        // never reaches a component.
        w.Line("private object Require(ConfigAsset asset) =>");
        w.Line("    asset.Load(_loader) ?? throw new ConfigNotFoundException(asset.Name);");
        w.Close();
        return w.ToString();
    }

    /// <summary>
    /// An internal interface cannot be the type of a public field on a public class, so the
    /// component must be no more visible than its interface.
    /// </summary>
    private static string Access(ConfigModel config) => config.IsPublic ? "public" : "internal";
}

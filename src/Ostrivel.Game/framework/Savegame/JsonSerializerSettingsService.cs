using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>The one set of JSON settings for writing and reading savegame files.</summary>
public sealed class JsonSerializerSettingsService
{
    /// <summary>The module name inside the game section's type tag, the same in every file.</summary>
    public const string ModuleName = "Ostrivel";

    public const string TypeTagMember = "$type";

    public JsonSerializerSettingsService(Type gameSavegameType)
    {
        ArgumentNullException.ThrowIfNull(gameSavegameType);
        if (!gameSavegameType.IsSubclassOf(typeof(GameSavegame)) || gameSavegameType.IsAbstract)
        {
            throw new ArgumentException(
                $"Game savegame type {gameSavegameType.FullName} must be a concrete subclass of {nameof(GameSavegame)}",
                nameof(gameSavegameType));
        }

        GameSavegameTypeTag = TypeTagFor(gameSavegameType);
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(info => AcceptOnlyGameSection(info, gameSavegameType, GameSavegameTypeTag));
        resolver.Modifiers.Add(RequireEveryMember);

        Settings = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            // A member the records do not declare means the file is not what this build expects;
            // a migration that drops a member removes it from the tree.
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            // Null where a record declares none is a broken section, not a state the game can run on.
            RespectNullableAnnotations = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            AllowDuplicateProperties = false,
            AllowOutOfOrderMetadataProperties = true,
            WriteIndented = false,
        };
        Settings.MakeReadOnly();
    }

    public JsonSerializerOptions Settings { get; }

    /// <summary>The tag written before the game section's members, for example "OstrivelSavegame, Ostrivel".</summary>
    public string GameSavegameTypeTag { get; }

    public static string TypeTagFor(Type type) => $"{type.Name}, {ModuleName}";

    // A member left out would otherwise read as its default and be written back over the file:
    // coins at 0, progress wiped. The records are the game's own, so every member must be present.
    private static void RequireEveryMember(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.Assembly != typeof(Savegame).Assembly)
        {
            return;
        }

        foreach (var property in info.Properties)
        {
            property.IsRequired = true;
        }
    }

    // The tag never chooses a class: the game's own record is the only derived type known, so any
    // other tag (or none) fails to read.
    private static void AcceptOnlyGameSection(JsonTypeInfo info, Type gameSavegameType, string tag)
    {
        if (info.Type != typeof(GameSavegame))
        {
            return;
        }

        info.PolymorphismOptions = new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = TypeTagMember,
            UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization,
            DerivedTypes = { new JsonDerivedType(gameSavegameType, tag) },
        };
    }
}

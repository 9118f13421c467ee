using System.Collections;
using System.Reflection;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>
/// Checks that the sounds and sprites a configuration names are among the content, so a misspelt
/// name stops start-up with the file and field instead of a silent sound or an empty image later.
/// Meshes and materials are made by the game's own code, not read from files: the rules of the
/// configuration that names them check them against the names that code makes.
/// </summary>
public static class ConfigContentNames
{
    /// <summary>Where a sprite may lie: the piece sprites and the icons.</summary>
    public static readonly string[] SpriteFolders = ["Sprites", "Images/Icons"];

    public static void Check(object asset, string file, IContentSource content)
    {
        ArgumentNullException.ThrowIfNull(asset);
        ArgumentNullException.ThrowIfNull(content);
        Visit(asset, asset.GetType().Name, file, content, depth: 0);
    }

    private static void Visit(object? value, string path, string file, IContentSource content, int depth)
    {
        switch (value)
        {
            case null:
                return;
            case SoundRef sound when !content.Exists(sound.ContentName):
                throw new ConfigFileException(file, $"{path} names the sound '{sound.Name}', which is not among the content ({sound.ContentName}).");
            case SpriteRef sprite when !SpriteFolders.Any(folder => content.Exists($"{folder}/{sprite.Name}.png")):
                throw new ConfigFileException(file, $"{path} names the sprite '{sprite.Name}', which is in none of {string.Join(", ", SpriteFolders)}.");
            case SoundRef or SpriteRef or MeshRef or MaterialRef or string:
                return;
            case IEnumerable items:
                var i = 0;
                foreach (var item in items)
                {
                    Visit(item, $"{path}[{i++}]", file, content, depth + 1);
                }

                return;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || depth > 4 || type.Assembly != typeof(ConfigContentNames).Assembly)
        {
            return;
        }

        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length == 0)
            {
                Visit(property.GetValue(value), depth == 0 ? property.Name : $"{path}.{property.Name}", file, content, depth + 1);
            }
        }
    }
}

using Ostrivel.Engine;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>
/// Content read through the engine's content folder: the running game's, or any folder on disk for
/// the tools and tests. A name may leave out the extension (".json", ".txt"); names that could step
/// outside the folder are refused, not resolved.
/// </summary>
public sealed class ContentFolder : IContentSource
{
    private readonly ContentRoot _content;

    public ContentFolder(ContentRoot content)
    {
        ArgumentNullException.ThrowIfNull(content);
        _content = content;
    }

    public ContentFolder(string root)
        : this(new ContentRoot(CheckedRoot(root)))
    {
    }

    public static ContentFolder NextToBinaries() => new(ContentRoot.BesideProgram());

    public string Root => _content.Directory;

    public string? ReadText(string name) => _content.TryReadText(name, out var text) ? text : null;

    public bool Exists(string name)
    {
        try
        {
            return _content.TryResolve(name, [""], out _);
        }
        catch (ArgumentException)
        {
            // A name that would leave the content folder names nothing in it.
            return false;
        }
    }

    private static string CheckedRoot(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        return root;
    }
}

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>A configuration file that exists but cannot be used; the message names the file and the field.</summary>
public sealed class ConfigFileException(string file, string problem, Exception? inner = null)
    : Exception($"Config file '{file}': {problem}", inner)
{
    public string File { get; } = file;
}

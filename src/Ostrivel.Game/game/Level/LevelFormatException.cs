namespace Ostrivel.Game.Level;

/// <summary>A level record, level text or level configuration that cannot be used; the message names the source and what is wrong.</summary>
public sealed class LevelFormatException(string message, Exception? inner = null) : Exception(message, inner);

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>The format version this build writes and migrates every older file to.</summary>
public interface ICurrentSavegameVersionProvider
{
    public int Version { get; }
}

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>The stored copy of the flag that turns ads off.</summary>
public sealed class AdsSavegame
{
    public bool NoAds { get; set; }
}

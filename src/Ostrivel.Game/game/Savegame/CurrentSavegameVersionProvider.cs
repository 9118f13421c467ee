using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames;

/// <summary>The savegame format this build writes.</summary>
public sealed class CurrentSavegameVersionProvider : ICurrentSavegameVersionProvider
{
    public const int CurrentVersion = 11;

    public int Version => CurrentVersion;
}

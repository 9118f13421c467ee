/*
 * Turns a version number into success or an error result without throwing, with the provider's
 * current version as the upper bound.
 */
namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Accepts versions from 1 to the current one.</summary>
public sealed class SavegameVersionChecker(ICurrentSavegameVersionProvider currentVersion)
{
    public ActionResult CheckVersion(int version)
    {
        // Zero is refused here, which is also what SavegameVersionReader returns for a JSON null.
        if (version <= 0)
        {
            return new ErrorMessage("Version below or equal 0 - not allowed");
        }

        if (version > currentVersion.Version)
        {
            return new ErrorMessage("Version too high");
        }

        return true;
    }
}

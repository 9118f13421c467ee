using Ostrivel.Game.Framework.Logging;
using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Framework.Init;

/// <summary>Writes the consent service's transparency-and-consent string to the debug log, for checking what was stored.</summary>
public static class TCFHelper
{
    public const string Prefix = "[USERCENTRICS] TCF string: ";

    public static void LogTCF(IConsentService consent)
    {
        ArgumentNullException.ThrowIfNull(consent);
        GameLog.Debug(Prefix + consent.GetTcfData().TcString);
    }
}

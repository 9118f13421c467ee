using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Slomo;

/// <summary>
/// Slow and fast motion on the shift keys. No tree builds it: it sets the time scale every pass,
/// which would undo any other owner of the time scale, so only a debug tool adds it on purpose.
/// </summary>
public sealed class SlomoFeature : Feature
{
    public SlomoFeature(Contexts contexts, GameServices services)
    {
        _ = contexts;
        Add(new SlomoSystem(services.RequireEngine(nameof(SlomoFeature))));
    }
}

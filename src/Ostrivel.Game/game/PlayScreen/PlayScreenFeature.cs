using Ostrivel.Game.Services;

namespace Ostrivel.Game.PlayScreen;

/// <summary>The play screen; the level feature creates it when the first level starts.</summary>
public sealed class PlayScreenFeature : Feature
{
    public PlayScreenFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(services);
        if (services.Engine is { } engine)
        {
            GameUiTemplate.Register(engine.Templates, services.Time);
        }
    }
}

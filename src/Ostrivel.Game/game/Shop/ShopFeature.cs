using Ostrivel.Game.Services;

namespace Ostrivel.Game.Shop;

/// <summary>The shop screen; its buying and watching run in the coins and ads features.</summary>
public sealed class ShopFeature : Feature
{
    public ShopFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(services);
        if (services.Engine is { } engine)
        {
            ShopTemplates.Register(engine.Templates);
        }
    }
}

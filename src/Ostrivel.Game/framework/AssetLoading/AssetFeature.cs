using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>Creates the views of new asset entities, then unlinks the views of destroyed ones.</summary>
public sealed class AssetFeature : Feature
{
    public AssetFeature(Contexts contexts, GameServices services)
    {
        Add(new LoadAssetSystem(contexts, services.RequireEngine(nameof(AssetFeature))));
        Add(new UnlinkViewSystem(contexts));
    }
}

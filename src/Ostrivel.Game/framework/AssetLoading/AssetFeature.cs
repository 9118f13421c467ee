using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>Creates the views of new asset entities, then unlinks the views of destroyed ones.</summary>
public sealed class AssetFeature : Feature
{
    public AssetFeature(Contexts contexts, EngineContext engine)
    {
        Add(new LoadAssetSystem(contexts, engine));
        Add(new UnlinkViewSystem(contexts));
    }
}

using Ostrivel.Ecs;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.RewardParticles;

/// <summary>Opens the layer the coin particles fly in, once, when the game starts.</summary>
public sealed class RewardParticlesFeature : Feature
{
    public RewardParticlesFeature(Contexts contexts, GameServices services)
    {
        var random = services.Random;
        if (services.Engine is { } engine)
        {
            engine.Templates.Register(RewardParticlesView.TemplateName, () => RewardParticlesView.Build(random));
        }

        Add(new RewardParticlesInitSystem(contexts));
    }
}

/// <summary>Creates the particle layer on the main canvas.</summary>
public sealed class RewardParticlesInitSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.game.CreateMainCanvasView(RewardParticlesView.TemplateName);
}

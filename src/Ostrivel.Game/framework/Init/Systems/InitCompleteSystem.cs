using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Init;

/// <summary>Completes start-up once consent is settled; the Init event feature after it tells the entry behaviour in the same pass.</summary>
public sealed class InitCompleteSystem(Contexts contexts) : ReactiveSystem<InitEntity>(contexts.init)
{
    protected override Collector<InitEntity> GetTrigger(Context<InitEntity> context) => context.CreateCollector(InitMatcher.GDPRComplete);

    protected override bool Filter(InitEntity entity) => contexts.init.isGDPRComplete;

    protected override void Execute(List<InitEntity> entities) => contexts.init.isInitComplete = true;
}

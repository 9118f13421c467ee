using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Destroy;

/// <summary>Destroys the Game entities flagged <c>Destroyed</c> at the end of the pass, and every Game entity at quit.</summary>
public sealed class GameDestroySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), ITearDownSystem
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Destroyed);

    protected override bool Filter(GameEntity entity) => entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities) => DestroyAll(entities);

    public void TearDown() => DestroyAll(contexts.game.GetEntities());

    private static void DestroyAll(IEnumerable<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.IsEnabled)
            {
                entity.Destroy();
            }
        }
    }
}

/// <summary>Destroys the Audio entities flagged <c>Destroyed</c> at the end of the pass, and every Audio entity at quit.</summary>
public sealed class AudioDestroySystem(Contexts contexts) : ReactiveSystem<AudioEntity>(contexts.audio), ITearDownSystem
{
    protected override Collector<AudioEntity> GetTrigger(Context<AudioEntity> context) => context.CreateCollector(AudioMatcher.Destroyed);

    protected override bool Filter(AudioEntity entity) => entity.isDestroyed;

    protected override void Execute(List<AudioEntity> entities) => DestroyAll(entities);

    public void TearDown() => DestroyAll(contexts.audio.GetEntities());

    private static void DestroyAll(IEnumerable<AudioEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.IsEnabled)
            {
                entity.Destroy();
            }
        }
    }
}

/// <summary>Destroys the App entities flagged <c>Destroyed</c> at the end of the pass, and every App entity at quit.</summary>
public sealed class AppDestroySystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), ITearDownSystem
{
    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.Destroyed);

    protected override bool Filter(AppEntity entity) => entity.isDestroyed;

    protected override void Execute(List<AppEntity> entities) => DestroyAll(entities);

    public void TearDown() => DestroyAll(contexts.app.GetEntities());

    private static void DestroyAll(IEnumerable<AppEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.IsEnabled)
            {
                entity.Destroy();
            }
        }
    }
}

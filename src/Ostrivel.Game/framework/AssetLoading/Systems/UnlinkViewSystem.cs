/*
 * Lets go of the EntityLink between a destroyed entity and its view's scene object, leaving the
 * node itself alone.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>Releases the scene-object link of every view whose entity was flagged <c>Destroyed</c>.</summary>
public sealed class UnlinkViewSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Destroyed);

    protected override bool Filter(GameEntity entity) => entity.isDestroyed && entity.hasTovarnView;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var view = entity.tovarnView.Value;
            // TovarnView.OnDestroyed may have unlinked already, and Unlink throws without a linked
            // entity, so IsLinked is checked first.
            if (view.Node.GetComponent<EntityLink>() is { IsLinked: true } link)
            {
                link.Unlink();
            }
        }
    }
}

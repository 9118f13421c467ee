/*
 * Initialize stores a material under the configured name, and an EventID set on a running or
 * announced event replaces it with a recoloured one. Execute takes shader and name from the stored
 * material, so Initialize has to run first.
 */
using Ostrivel.Ecs;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.EventPack;

/// <summary>Keeps the event background material coloured with the gradient of the running or announced event.</summary>
public sealed class EventMaterialSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string ColorA = "_ColorA";
    public const string ColorB = "_ColorB";

    /// <summary>The one material the event's background is painted with; the configuration names it.</summary>
    public const string GradientMaterialName = "EventGradient";

    public void Initialize() => contexts.game.ReplaceEventGradientMaterial(new Material(name: contexts.game.eventConfig.Value.EventGradientMaterial.Name));

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.EventID);

    protected override bool Filter(GameEntity entity) => entity.hasEventID && (entity.isActiveEvent || entity.isUpcomingEvent);

    protected override void Execute(List<GameEntity> entities)
    {
        var gradients = contexts.game.boardConfig.Value.EventBackgroundGradients;
        var id = entities[^1].eventID.Value;
        // The second remainder keeps a negative id in range: with 5 gradients, id 7 gives 2 and id
        // −3 gives (−3 + 5) % 5 = 2. At least one gradient must be configured.
        var gradient = gradients[(id % gradients.Length + gradients.Length) % gradients.Length];
        var current = contexts.game.eventGradientMaterial.Value;
        var material = new Material(current.Shader, current.Name);
        material.SetColor(ColorA, gradient.ColorA);
        material.SetColor(ColorB, gradient.ColorB);
        contexts.game.ReplaceEventGradientMaterial(material);
    }
}

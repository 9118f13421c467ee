/*
 * Scans the App, Audio, Game, Input and Service contexts on every execute pass for entities
 * without components. Report does both the test and the error logging, and its result tells
 * Execute whether to clear the entity away. App, Audio and Service entities are destroyed on the
 * spot, while Game entities are flagged for a later step.
 */
using System.Globalization;
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.SanityCheck;

/// <summary>
/// Debug builds: reports entities that have lost every component, which a feature forgot to destroy,
/// and clears them away (Game entities through <c>Destroyed</c>, so their views unlink first).
/// </summary>
public sealed class EmptyEntityLogSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>
    /// Buffers reused from pass to pass, so that a scan needs no new list and the loops do not walk
    /// a set that Destroy is changing.
    /// </summary>
    private readonly List<AppEntity> _app = [];
    private readonly List<AudioEntity> _audio = [];
    private readonly List<GameEntity> _game = [];
    private readonly List<InputEntity> _input = [];
    private readonly List<ServiceEntity> _service = [];

    public void Execute()
    {
        foreach (var entity in contexts.app.GetEntities(_app))
        {
            if (Report(entity, "Empty App Entity: "))
            {
                entity.Destroy();
            }
        }

        foreach (var entity in contexts.audio.GetEntities(_audio))
        {
            if (Report(entity, "Empty Audio Entity: "))
            {
                entity.Destroy();
            }
        }

        foreach (var entity in contexts.game.GetEntities(_game))
        {
            if (Report(entity, "Empty Game Entity: "))
            {
                // The flag is itself a component, so the entity no longer counts as empty and is
                // not reported again while it waits to be destroyed.
                entity.isDestroyed = true;
            }
        }

        foreach (var entity in contexts.input.GetEntities(_input))
        {
            Report(entity, "Empty Input Entity: ");
        }

        foreach (var entity in contexts.service.GetEntities(_service))
        {
            if (Report(entity, "Empty Service Entity: "))
            {
                entity.Destroy();
            }
        }
    }

    private static bool Report(Entity entity, string label)
    {
        if (entity.ComponentCount > 0)
        {
            return false;
        }

        GameLog.Error(label + entity.CreationIndex.ToString(CultureInfo.InvariantCulture));
        return true;
    }
}

using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Destroy;

/// <summary>Destroys the Game entities flagged <c>Destroyed</c> at the end of the pass, and every Game entity at quit.</summary>
public sealed class GameDestroySystem(Contexts contexts) : DestroyFlaggedSystem<GameEntity>(contexts.game, GameMatcher.Destroyed);

using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Destroy;

/// <summary>Destroys the App entities flagged <c>Destroyed</c> at the end of the pass, and every App entity at quit.</summary>
public sealed class AppDestroySystem(Contexts contexts) : DestroyFlaggedSystem<AppEntity>(contexts.app, AppMatcher.Destroyed);

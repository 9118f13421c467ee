/*
 * Declares three contexts and a set of components whose attributes drive the generated accessors,
 * events, indices and cleanup systems. Names, namespaces and attribute values here are test data:
 * changing one shifts component indices or system order that the tests compare.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

// A small data model that uses every form the generator writes; the tests beside it exercise
// the generated code. Components live in the global namespace like the game's, except Id.

[EntityContext]
public sealed class AppAttribute() : ContextAttribute("App");

/// <summary>
/// The default context takes components that name no context, such as HighlightComponent.
/// </summary>
[EntityContext(IsDefault = true)]
public sealed class GameAttribute() : ContextAttribute("Game");

/// <summary>
/// No component belongs to it, which covers a context with empty tables.
/// </summary>
[EntityContext]
public sealed class InputAttribute() : ContextAttribute("Input");

/// <summary>
/// Belongs to two contexts, so its event types carry the context name, as in GameDestroyed and
/// AppDestroyed. Being the final event, it silences the entity's listeners once delivered.
/// </summary>
[Game, App]
[Event(EventTarget.Self)]
[FinalEvent]
public sealed class DestroyedComponent : IComponent;

[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class HighlightComponent : IComponent
{
    public int Value;
}

[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class LostComponent : IComponent
{
    public int Value;
}

[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ShowBannerComponent : IComponent;

[Game, App]
public sealed class TimerComponent : IComponent
{
    public double Value;
}

[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class ActiveComponent : IComponent;

/// <summary>
/// Paired with HintComponent: their order differs depending on whether the "Component" ending
/// counts.
/// </summary>
public sealed class HintButtonComponent : IComponent;

[Event(EventTarget.Any)]
[Unique]
public sealed class CoinsComponent : IComponent
{
    public int Value;
}

[Unique]
[Event(EventTarget.Any)]
public sealed class MoveCountComponent : IComponent
{
    public int Current;
    public int Max;
}

[Unique]
public sealed class ActivePieceComponent : IComponent;

public sealed class HintComponent : IComponent;

/// <summary>
/// The key is a tuple, which the primary index compares by value.
/// </summary>
public sealed class BoardPositionComponent : IComponent
{
    [PrimaryEntityIndex]
    public (int X, int Y) Value;
}

public sealed class PieceKindComponent : IComponent
{
    [EntityIndex]
    public int Value;
}

/// <summary>
/// Order sets the place of the cleanup system in the feature, here the first.
/// </summary>
[Cleanup(CleanupMode.DestroyEntity, Order = 1)]
public sealed class PointerUpComponent : IComponent
{
    public float Value;
}

[Cleanup(CleanupMode.RemoveComponent, Order = 2)]
public sealed class CaptureComponent : IComponent;

[Cleanup(CleanupMode.RemoveComponent, Order = 3)]
public sealed class ReleaseComponent : IComponent
{
    public float Value;
}

[App]
[Unique]
public sealed class ErrorLoggingQueue : IComponent
{
    public System.Collections.Generic.Queue<string> Value = new();
}

/// <summary>
/// Together with AppPauseTypeComponent it shows whether sorting ignores case.
/// </summary>
[App]
[Unique]
public sealed class AppPausedComponent : IComponent;

[App]
public sealed class AppPauseTypeComponent : IComponent
{
    public int Value;
}

/// <summary>
/// Does not implement IComponent, so a wrapping component is generated for it.
/// </summary>
[App]
[Unique]
public sealed class AppTree
{
}

namespace Fixture.Refs
{
    [Game, App]
    public sealed class IdComponent : IComponent
    {
        [PrimaryEntityIndex]
        public long Value;
    }
}

namespace Ostrivel.Ecs;

/// <summary>
/// The framework's failure: a message saying what went wrong and a hint saying how to avoid it.
/// The exception's text is the message, a line break and the hint.
/// </summary>
public class EcsException : Exception
{
    /// <summary>Creates the failure from its two parts.</summary>
    public EcsException(string message, string hint)
        : base(hint.Length == 0 ? message : message + "\n" + hint)
    {
        Hint = hint;
    }

    /// <summary>How the caller avoids the failure.</summary>
    public string Hint { get; }
}

/// <summary>An operation needed a live entity but got a destroyed one.</summary>
public sealed class EntityIsNotEnabledException(string operation, Entity entity)
    : EcsException($"Cannot {operation} on entity {entity}!", "The entity has already been destroyed. You cannot modify a destroyed entity.");

/// <summary>A component was added at an index the entity already uses.</summary>
public sealed class EntityAlreadyHasComponentException(Entity entity, int index)
    : EcsException(
        $"Cannot add component '{entity.ContextInfo.NameOf(index)}' to {entity}!",
        "You should check if an entity already has the component before adding it or use entity.ReplaceComponent().");

/// <summary>A component was read or removed at an index the entity does not use.</summary>
public sealed class EntityDoesNotHaveComponentException(Entity entity, int index, string operation)
    : EcsException(
        $"Cannot {operation} component '{entity.ContextInfo.NameOf(index)}' from {entity}!",
        "You should check if an entity has the component before reading or removing it.");

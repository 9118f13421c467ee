/*
 * Holds exceptions logged before isFirebaseInit is set, for LoggingDequeueSystem to empty.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[App]
[Unique]
public sealed class ErrorLoggingQueue : IComponent
{
    public Queue<Exception> Value = new();
}

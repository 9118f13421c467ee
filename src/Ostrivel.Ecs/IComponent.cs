namespace Ostrivel.Ecs;

/// <summary>
/// Marks a class as a component: a plain record of public fields that an entity carries at one
/// component index of its context.
/// </summary>
public interface IComponent;

/*
 * Supplies the components, entity type and context that the framework tests run on. The index
 * constants must match the order of the names and types given to ContextInfo, and their number
 * must match the total of 3.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Ecs.Tests.Framework;

internal sealed class PositionComponent : IComponent
{
    public int Value;
}

internal sealed class TagComponent : IComponent;

internal sealed class NameComponent : IComponent
{
    public string Value = "";
}

internal sealed class TestEntity : Entity;

/// <summary>A hand-built context of three components for testing the framework without the generator.</summary>
internal sealed class TestContext()
    : Context<TestEntity>(
        3,
        0,
        new ContextInfo("Test", ["Position", "Tag", "Name"], [typeof(PositionComponent), typeof(TagComponent), typeof(NameComponent)]),
        entity => new OwnerTrackingRetainCounter(entity),
        () => new TestEntity())
{
    public const int Position = 0;
    public const int Tag = 1;
    public const int Name = 2;

    /// <summary>
    /// Adds Position when it is missing and replaces it otherwise. It fills a separate component
    /// rather than editing the current one, so listeners can compare old and new values.
    /// </summary>
    public static TestEntity With(TestEntity entity, int position)
    {
        var component = entity.CreateComponent<PositionComponent>(Position);
        component.Value = position;
        entity.ReplaceComponent(Position, component);
        return entity;
    }
}

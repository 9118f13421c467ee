using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Level editor: marks the entities it creates.</summary>
[Game]
public sealed class LevelEditorElementComponent : IComponent;

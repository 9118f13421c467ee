/*
 * Flags a request to write the main savegame file; SavegameWriteSystem reacts when it is added.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[App]
[Unique]
[Cleanup(CleanupMode.DestroyEntity)]
public sealed class SavegameWriteComponent : IComponent;

using Ostrivel.Ecs.Attributes;

// The seven contexts of the data model. A component carries the marker of every context it
// belongs to; one without a marker belongs to Game.

[EntityContext]
public sealed class AppAttribute() : ContextAttribute("App");

[EntityContext]
public sealed class AudioAttribute() : ContextAttribute("Audio");

[EntityContext(IsDefault = true)]
public sealed class GameAttribute() : ContextAttribute("Game");

[EntityContext]
public sealed class InitAttribute() : ContextAttribute("Init");

[EntityContext]
public sealed class InputAttribute() : ContextAttribute("Input");

[EntityContext]
public sealed class ServiceAttribute() : ContextAttribute("Service");

[EntityContext]
public sealed class UiAttribute() : ContextAttribute("Ui");

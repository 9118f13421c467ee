namespace Ostrivel.Game.Framework.Barriers;

/// <summary>
/// An empty feature that marks a place in the application tree: features reach it through its App
/// component and add systems that must run at that place (the game tree, the savegame writers).
/// </summary>
public sealed class Barrier : Feature
{
}

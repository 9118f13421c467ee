namespace Ostrivel.Game.Framework.Barriers;

/// <summary>An empty feature that marks a place in the application tree where other trees are inserted.</summary>
public sealed class Barrier : Feature;

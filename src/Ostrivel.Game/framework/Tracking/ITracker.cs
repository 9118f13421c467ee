namespace Ostrivel.Game.Framework.Tracking;

/// <summary>Receives the game's analytics events; its operations come with the tracking feature.</summary>
public interface ITracker;

namespace Ostrivel.Desktop.Demos;

/// <summary>The end of every demo's frame, in the application tree's order: events reach the views, one-frame components are cleaned up, flagged entities go.</summary>
internal static class DemoTree
{
    public static void AddFrameEnd(Feature tree, Contexts contexts)
    {
        tree.Add(new GameEventSystems(contexts));
        tree.Add(new GameCleanupSystems(contexts));
        tree.Add(new AudioEventSystems(contexts));
        tree.Add(new AudioCleanupSystems(contexts));
        tree.Add(new Ostrivel.Game.Framework.Destroy.DestroyFeature(contexts));
    }
}

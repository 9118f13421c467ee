/*
 * Checks the generated cleanup feature, which runs one system per component marked for cleanup and
 * either destroys the entity or strips the component. The tests build the feature on a fresh
 * Contexts object, set up entities, call Cleanup and inspect what is left.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Ecs.Tests.Generated;

public sealed class CleanupTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void Feature_holds_the_systems_in_declared_order()
    {
        var feature = new GameCleanupSystems(_contexts);

        // The order comes from the Order values 1, 2 and 3 on PointerUp, Capture and Release.
        Assert.Equal(
            ["DestroyPointerUpGameSystem", "RemoveCaptureGameSystem", "RemoveReleaseGameSystem"],
            feature.CleanupSystems.Select(s => s.GetType().Name));
    }

    [Fact]
    public void Cleanup_destroys_or_removes_and_leaves_the_rest()
    {
        var game = _contexts.game;
        var feature = new GameCleanupSystems(_contexts);
        var request = game.CreateEntity();
        request.AddPointerUp(1);
        request.isHint = true;
        var piece = game.CreateEntity();
        piece.isCapture = true;
        piece.AddRelease(2);
        piece.isActive = true;
        var seen = new List<string>();
        request.OnEntityWillBeDestroyed += _ => seen.Add("request ends");

        feature.Cleanup();

        Assert.False(request.IsEnabled);
        Assert.Equal(["request ends"], seen);
        Assert.True(piece.IsEnabled);
        Assert.False(piece.isCapture);
        Assert.False(piece.hasRelease);
        Assert.True(piece.isActive);

        // A second pass finds nothing left to clean, so piece survives as the only entity.
        feature.Cleanup();
        Assert.Single(game.GetEntities());
    }
}

using Ostrivel.Ecs;
using Ostrivel.Game.Pieces;
using Ostrivel.Game.Tests.Shell.Support;

namespace Ostrivel.Game.Tests.Architecture;

/// <summary>
/// A request (or a one-frame message) is ended by the system that removes it, and every other system
/// that waits for it must have run by then in the same pass, or it never sees the request. Nothing in a
/// feature list says so; this walks the real application tree with the game tree inside it.
/// </summary>
[Collection(ShellCollection.Name)]
public sealed class RequestOwnerTests
{
    [Fact]
    public void EveryRemoverRunsAfterEveryOtherSystemThatWaitsForWhatItRemoves()
    {
        using var shell = new ShellHost();
        shell.StartToGameTree();
        var pass = SystemWiring.ExecuteOrder(shell.Contexts.app.appSystems.value).Where(system => !IsEventDelivery(system)).ToList();
        Assert.Contains(pass, system => system is PieceMoveSystem);

        var late = new List<string>();
        for (var r = 0; r < pass.Count; r++)
        {
            // A request's owner waits for it and ends it; a system that removes state it does not
            // wait for (a new level clearing the board) is not ending anyone's request.
            foreach (var removed in SystemWiring.Removed(pass[r]).Intersect(SystemWiring.Awaited(pass[r])))
            {
                for (var p = r + 1; p < pass.Count; p++)
                {
                    if (pass[p].GetType() != pass[r].GetType() && SystemWiring.Awaited(pass[p]).Contains(removed) && !SharedRequests.Contains(removed.Name))
                    {
                        late.Add($"{pass[r].GetType().Name} removes {removed} before {pass[p].GetType().Name} waits for it");
                    }
                }
            }
        }

        Assert.True(late.Count == 0, string.Join("\n", late));
    }

    /// <summary>
    /// Requests with one owner per kind of entity: <c>Collect</c> is ended by the coin collector on a coin
    /// reward, by the daily reward on its offer and by the event on its reward entity, each entity carrying
    /// only its own owner's mark, so no owner takes another's request.
    /// </summary>
    private static readonly HashSet<string> SharedRequests = ["Collect"];

    /// <summary>
    /// The generated event systems deliver what stands at the end of the pass to the views; a request
    /// ended within the pass is by design not theirs to see.
    /// </summary>
    private static bool IsEventDelivery(IExecuteSystem system) => system.GetType().Assembly == typeof(GameEntity).Assembly
        && system.GetType().Name.EndsWith("EventSystem", StringComparison.Ordinal)
        && system.GetType().Namespace is null;
}

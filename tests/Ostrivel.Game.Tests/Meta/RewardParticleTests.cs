/*
 * Tests the particles that fly from a reward to the coin balance. The first test requests bursts
 * through entities and watches the particle layer in a running game, including how it reuses
 * finished particles. The second checks planned flight curves directly, without running frames.
 * Layer and Flying look up the current nodes on each access, so they reflect the latest frame.
 */
using System.Numerics;
using Ostrivel.Game.RewardParticles;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Meta;

[Collection(ViewCollection.Name)]
public sealed class RewardParticleTests : IDisposable
{
    private static readonly Vector2 From = new(540f, 960f);
    private static readonly Vector2 To = new(900f, 1800f);
    private readonly MetaFrames _meta = new();

    public void Dispose() => _meta.Dispose();

    private RewardParticlesView Layer => _meta.View<RewardParticlesView>(_meta.Screens(RewardParticlesView.TemplateName).Single());

    /// <summary>
    /// Only active nodes count as flying; a landed particle is expected to be inactive.
    /// </summary>
    private List<RewardParticleView> Flying => [.. Layer.Node.Children.Where(n => n.ActiveSelf).Select(n => n.GetComponent<RewardParticleView>()!)];

    private void Request(int count) => _meta.Game.CreateEntity().AddRewardParticles(From, To, count);

    [Fact]
    public void Each_particle_flies_one_to_two_seconds_shrinking_on_its_way_and_goes_back_to_the_pool()
    {
        Request(13);
        _meta.Frames.RunFrame();
        Assert.Equal(13, Layer.Created);
        Assert.Equal(13, Flying.Count);

        // Less than the shortest flight of one second, so none may have landed yet.
        _meta.Run(0.9);
        Assert.Equal(13, Flying.Count);
        Assert.All(Flying, p => Assert.InRange(p.Node.LocalScale.X, 0.6f, 1f));
        Assert.All(Flying, p => Assert.NotEqual(new Vector3(From, 0f), p.Node.Position));

        // A second burst while the first flies needs new particles; once all land, the pool serves again.
        Request(5);
        _meta.Frames.RunFrame();
        // The first 13 are still in the air, so the pool has nothing to lend and five more are
        // made.
        Assert.Equal(18, Layer.Created);
        // Longer than the longest flight of two seconds, so both bursts have landed.
        _meta.Run(2.2);
        Assert.Empty(Flying);
        Assert.All(Layer.Node.Children, n => Assert.True(Vector2.Distance(new(n.Position.X, n.Position.Y), To) < 0.01f, "every particle landed on the balance"));
        Request(4);
        _meta.Frames.RunFrame();
        Assert.Equal(18, Layer.Created);
        Assert.Same(Layer.Node, Layer.Node.Parent!.Children[^1]);
    }

    [Fact]
    public void A_flight_bulges_within_the_spread_and_ends_on_the_balance()
    {
        // The fixed seed repeats the same plans on each run.
        var random = new Random(7);
        for (var i = 0; i < 50; i++)
        {
            var flight = RewardParticleView.Plan(random, From, To, 1080f);
            Assert.InRange(flight.Duration, 1f, 2f);
            Assert.InRange(Vector2.Distance(flight.P1, From), 0f, 1080f);
            // This control point is not random: it lies 35 percent of the way back from the end,
            // here at (774, 1506).
            Assert.Equal(To + (From - To) * 0.35f, flight.P2);
            Assert.Equal((From, To), (flight.P0, flight.P3));
        }
    }
}

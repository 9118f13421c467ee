using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Pool;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.RewardParticles;

/// <summary>The layer the coin particles fly in, on top of every screen when a burst starts.</summary>
public sealed class RewardParticlesView : TovarnView, IAnyRewardParticlesListener
{
    public const string TemplateName = "RewardParticlesView";
    private const float ParticleSize = 72f;

    private Pool<RewardParticleView> _particlePool = null!;

    /// <summary>Builds one particle; set by the template.</summary>
    public Func<RewardParticleView> RewardParticleTemplate { get; set; } = null!;

    /// <summary>Particles made so far (the pool grows to the most in flight at once).</summary>
    public int Created { get; private set; }

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddAnyRewardParticlesListener(this);
        _particlePool = new Pool<RewardParticleView>(() =>
        {
            Created++;
            var particle = RewardParticleTemplate();
            particle.Node.SetParent(Node);
            return particle;
        });
    }

    public void OnAnyRewardParticles(GameEntity entity, Vector2 start, Vector2 end, int count)
    {
        Node.SetAsLastSibling();
        for (var i = 0; i < count; i++)
        {
            var particle = _particlePool.Pull();
            particle.Setup(start, end, () => _particlePool.Push(particle));
        }
    }

    public static Node Build(Random random)
    {
        var root = new RectNode(TemplateName);
        root.FillParent();
        var view = root.AddComponent(new RewardParticlesView());
        view.RewardParticleTemplate = () =>
        {
            var node = new RectNode("RewardParticle").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(ParticleSize));
            node.AddComponent(new Image { RaycastTarget = false });
            node.AddComponent(new IconImage { Icon = UiIcons.Particle });
            return node.AddComponent(new RewardParticleView { Random = random, SpreadWidth = ScreenWidth(root) });
        };
        return root;
    }

    /// <summary>The flights bulge by up to the screen's width: positions are in the canvas's pixels.</summary>
    private static float ScreenWidth(Node node) => CanvasMath.RootCanvas(node)?.ScreenSize.X ?? 1080f;
}

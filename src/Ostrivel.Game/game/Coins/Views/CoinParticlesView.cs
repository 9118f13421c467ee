/*
 * Shows the balance and animates rewarded gains. Setup registers the listener and writes the
 * present balance; after that OnAnyCoins compares each new value with the last one and either
 * writes it directly or builds a tween sequence that spawns particles, waits, swells the label,
 * counts up and shrinks back. The running sequence is kept so that a later change or the entity's
 * destruction can stop it.
 */
using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Coins;

/// <summary>
/// The coin balance label. A collected reward flies coins to it, then the number counts up; any other
/// change is written at once.
/// </summary>
public sealed class CoinParticlesView : TovarnChildView, IAnyCoinsListener
{
    private const float FlightWait = 0.8f;

    private Group<GameEntity> _openShop = null!;
    private Sequence? _countUp;
    private int _shown;

    public Text CoinLabel { get; set; } = null!;

    /// <summary>Where the coins start; the screen centre when none.</summary>
    public Node? StartTransform { get; set; }

    public bool SkipAnimation { get; set; }

    public bool SkipOnOpenShop { get; set; }

    public bool SkipOnClosedShop { get; set; }

    public int Shown => _shown;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        e.AddAnyCoinsListener(this);
        _openShop = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Shop, GameMatcher.Open));
        _shown = contexts.game.hasCoins ? contexts.game.coins.Value : 0;
        Write(_shown);
    }

    public override void OnDestroyed(GameEntity entity) => _countUp?.Kill();

    /// <summary>How many coins fly for a gain of <paramref name="gain"/>: one each up to 20, then a slowly growing few.</summary>
    public static int ParticleCount(int gain) => gain <= 20 ? gain : (int)Math.Log(gain) + 10;

    public void OnAnyCoins(GameEntity entity, int value)
    {
        var from = _shown;
        var shopOpen = _openShop.Count > 0;
        // The particle flag lasts one frame, so the balance event must arrive in the frame of the
        // collect that raised it, or the gain is written without a flight.
        if (!_contexts.game.isPlayRewardParticles || value <= from || SkipAnimation
            || (shopOpen && SkipOnOpenShop) || (!shopOpen && SkipOnClosedShop) || !Node.ActiveInHierarchy)
        {
            _countUp?.Kill();
            Write(value);
            _shown = value;
            return;
        }

        var start = StartTransform is not null ? Flat(StartTransform.Position) : ScreenCentre();
        var target = CoinLabel.Node;
        var pulse = target.Parent ?? target;
        // A gain of 20 sends 20 coins, 21 sends 3 + 10 = 13, and 1000 sends 6 + 10 = 16.
        var count = ParticleCount(value - from);
        _countUp?.Kill();
        var sequence = Context.Tweens.Sequence();
        // The start point is fixed now, while the label's position is read when the callback runs.
        sequence.AppendCallback(() => _contexts.game.CreateEntity().AddRewardParticles(start, Flat(target.Position), count));
        sequence.AppendInterval(FlightWait);
        sequence.Append(pulse.TweenScale(1.3f, 0.2f).SetEase(Ease.OutBack));
        // From 100 to 300, t = 0.5 writes 200.
        sequence.Append(Context.Tweens.Float(0f, 1f, 1f, t => Write((int)(from + Math.Clamp(t, 0f, 1f) * ((long)value - from)))).SetEase(Ease.Linear));
        sequence.Append(pulse.TweenScale(1f, 0.3f).SetEase(Ease.InBack));
        sequence.SetTarget(Node);
        _countUp = sequence;
        // Set before the count ends, so the next change measures its gain from this balance and
        // not from the digits on screen.
        _shown = value;
    }

    private void Write(int value) => CoinLabel.Value = CoinExtension.ToCurrencyString(value, false);

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    /// <summary>
    /// Climbs from this node to the nearest Canvas and takes its rect centre through the world
    /// matrix; with no Canvas above, the coins start at the origin.
    /// </summary>
    private Vector2 ScreenCentre()
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node is Canvas canvas)
            {
                var centre = Vector3.Transform(new Vector3(canvas.Rect.Center, 0f), canvas.WorldMatrix);
                return new Vector2(centre.X, centre.Y);
            }
        }

        return Vector2.Zero;
    }
}

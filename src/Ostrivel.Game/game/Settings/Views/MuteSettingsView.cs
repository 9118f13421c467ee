using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.Settings;

/// <summary>
/// A settings switch over one of the Audio mute flags. It shows the stored state at once, follows the
/// flag from then on, and gives one sample of what was switched on.
/// </summary>
public abstract class MuteSettingsView : TovarnChildView
{
    private AudioEntity? _listener;

    public ColoredToggle Toggle { get; set; } = null!;

    public FlatButton Button { get; set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        Toggle.SetState(!IsMuted, false);
        _listener = contexts.audio.CreateEntity();
        Listen(_listener);
        Button.AddClickListener(() => SetMuted(!IsMuted));
    }

    public override void OnDestroyed(GameEntity entity)
    {
        Button.RemoveAllListeners();
        _listener?.Destroy();
        _listener = null;
    }

    protected abstract bool IsMuted { get; }

    protected abstract void SetMuted(bool muted);

    protected abstract void Listen(AudioEntity listener);

    /// <summary>One sound or one pulse of what was just switched on.</summary>
    protected abstract void PlaySample();

    protected void OnMuteChanged()
    {
        var on = !IsMuted;
        Toggle.SetState(on, true);
        if (on)
        {
            Context.Tweens.DelayedCall(0f, PlaySample, ignoreTimeScale: true);
        }
    }
}

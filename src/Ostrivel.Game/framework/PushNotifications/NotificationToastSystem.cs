using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.PushNotifications;

/// <summary>
/// The desktop has no system tray to show a local notification in, so one whose time comes while the
/// game runs appears as a small toast at the top of the window for a few seconds.
/// </summary>
public sealed class NotificationToastSystem(PushNotificationService service, EngineContext? engine, TimeProvider time) : IExecuteSystem, ITearDownSystem
{
    /// <summary>How long a toast stays, in real seconds.</summary>
    public const float ShowSeconds = 4f;

    private static readonly Color ToastColor = new(0.12f, 0.12f, 0.16f, 0.92f);

    private readonly Queue<ScheduledNotification> _waiting = new();
    private Canvas? _canvas;
    private float _shownFor;

    /// <summary>The toast on screen, if any.</summary>
    public RectNode? Toast { get; private set; }

    public void Execute()
    {
        foreach (var notification in service.TakeDue(time.GetUtcNow().UtcDateTime))
        {
            _waiting.Enqueue(notification);
        }

        if (engine is null)
        {
            _waiting.Clear();
            return;
        }

        if (Toast is not null)
        {
            _shownFor += engine.Time.UnscaledDeltaTime;
            if (_shownFor < ShowSeconds)
            {
                return;
            }

            Toast.Destroy();
            Toast = null;
        }

        if (_waiting.Count > 0)
        {
            Show(engine, _waiting.Dequeue());
        }
    }

    /// <summary>Shows a message of the game's own in the toast, after any toast already waiting.</summary>
    public void Announce(string title, string text) => _waiting.Enqueue(new ScheduledNotification { Title = title, Text = text });

    public void TearDown()
    {
        _canvas?.Destroy();
        _canvas = null;
        Toast = null;
    }

    private void Show(EngineContext engine, ScheduledNotification notification)
    {
        _canvas ??= Widgets.Canvas(engine, "NotificationToastCanvas", sortOrder: 1000);
        var toast = Widgets.Panel(_canvas, "NotificationToast", ToastColor, cornerRadius: 28f);
        toast.AnchorMin = new Vector2(0.05f, 1f);
        toast.AnchorMax = new Vector2(0.95f, 1f);
        toast.Pivot = new Vector2(0.5f, 1f);
        toast.SizeDelta = new Vector2(0f, 190f);
        toast.AnchoredPosition = new Vector2(0f, -40f);
        var title = Widgets.Label(toast, "Title", notification.Title, 44f, WidgetColors.Text);
        title.Rect.FillParent();
        title.Rect.OffsetMin = new Vector2(32f, 80f);
        title.Rect.OffsetMax = new Vector2(-32f, -20f);
        var text = Widgets.Label(toast, "Text", notification.Text, 36f, WidgetColors.Text);
        text.Rect.FillParent();
        text.Rect.OffsetMin = new Vector2(32f, 16f);
        text.Rect.OffsetMax = new Vector2(-32f, -100f);
        Toast = toast;
        _shownFor = 0f;
    }
}

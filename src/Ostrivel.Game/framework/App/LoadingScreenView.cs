using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.App;

/// <summary>
/// Covers the screen, fully opaque and taking every pointer press, from start-up until the application
/// systems are initialised; then it fades out over <see cref="FadeSeconds"/> and switches itself off.
/// </summary>
public sealed class LoadingScreenView : Behaviour, ILoadingScreen, IAnyAppSystemsInitializedListener
{
    public const float FadeSeconds = 0.6f;

    /// <summary>Canvas order: above the game's canvases, below the consent dialog and the error screen.</summary>
    public const int SortOrder = 800;

    private AppEntity? _linkedEntity;

    /// <summary>The group whose alpha fades and which blocks the pointer.</summary>
    public CanvasGroup CanvasGroup { get; private set; } = null!;

    /// <summary>Builds the loading screen on a canvas of its own.</summary>
    public static LoadingScreenView Create(EngineContext engine)
    {
        var canvas = Widgets.Canvas(engine, "LoadingScreen", SortOrder);
        var view = canvas.AddComponent(new LoadingScreenView());
        view.CanvasGroup = canvas.AddComponent(new CanvasGroup());
        canvas.AddChild(new RectNode("Blocker"));
        canvas.Children[^1].AddComponent(new InputBlocker());
        Widgets.Panel(canvas, "Background", WidgetColors.Screen).FillParent();
        Widgets.Label(canvas, "Title", "Ostrivel", 150f, WidgetColors.Text)
            .Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(1000f, 220f));
        Widgets.Label(canvas, "Status", "Loading…", 56f, WidgetColors.MutedText)
            .Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(1000f, 100f));
        return view;
    }

    public void Initialize(Contexts contexts)
    {
        _linkedEntity = contexts.app.CreateEntity();
        _linkedEntity.AddAnyAppSystemsInitializedListener(this);
        CanvasGroup.Alpha = 1f;
        CanvasGroup.BlocksRaycasts = true;
    }

    public void OnAnyAppSystemsInitialized(AppEntity entity)
    {
        Context.Tweens.Float(CanvasGroup.Alpha, 0f, FadeSeconds, alpha => CanvasGroup.Alpha = alpha)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() => Node.SetActive(false));
    }
}

using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>
/// Sets its canvas to scale with the height on screens at least as wide as 9 by 16, else with the
/// width, when it wakes. A canvas template may carry it; no system calls it.
/// </summary>
public sealed class CanvasScalingView : Behaviour
{
    private const float PortraitAspect = 9f / 16f;

    /// <summary>The canvas to set; the canvas this behaviour sits on when left empty.</summary>
    public Canvas? CanvasScaler { get; set; }

    protected override void Awake()
    {
        var canvas = CanvasScaler ?? Node as Canvas
            ?? throw new InvalidOperationException($"The canvas scaling on {Node} has no canvas to set");
        var screen = Context.Screen;
        canvas.MatchWidthOrHeight = screen.Width / (float)screen.Height >= PortraitAspect ? 1f : 0f;
    }
}

/*
 * Stands in for vibration with a visible flash. Play checks the preset number, records and logs
 * it, then hands a strength to Pulse, which sets the frame's alpha and fades it to zero. The frame
 * is built on the first pulse and reused afterwards, so the object keeps one canvas group and the
 * latest tween between calls.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.HapticFeedback;

/// <summary>
/// Haptics on a desktop, which cannot vibrate: each preset writes a log line and pulses a thin frame
/// around the window, briefly, stronger for the heavier presets.
/// </summary>
public sealed class DesktopHaptics(EngineContext engine) : IHaptics
{
    /// <summary>
    /// The position in this array is the preset number, so the order must match the numbers that
    /// HapticFeedbackSystem.GetHaptic returns.
    /// </summary>
    private static readonly string[] PresetNames =
        ["Selection", "Success", "Warning", "Failure", "LightImpact", "MediumImpact", "HeavyImpact", "RigidImpact", "SoftImpact"];

    private const float PulseSeconds = 0.18f;
    private CanvasGroup? _frame;
    private Engine.Tweening.Tween? _pulse;

    /// <summary>The presets played so far, for tests and tools.</summary>
    public List<int> Played { get; } = [];

    public void Play(int preset)
    {
        // HapticFeedbackSystem.NonePreset (-1) ends here, leaving no record, log line or pulse.
        if (preset < 0 || preset >= PresetNames.Length)
        {
            return;
        }

        Played.Add(preset);
        GameLog.Debug("[HAPTICS] " + PresetNames[preset]);
        // Heavy, rigid and failure get 0.55; medium, warning and success 0.4; selection, light and
        // soft 0.28.
        Pulse(preset is 6 or 7 or 3 ? 0.55f : preset is 5 or 2 or 1 ? 0.4f : 0.28f);
    }

    private void Pulse(float strength)
    {
        var frame = _frame ??= BuildFrame();
        // The running fade is stopped before the alpha is set; otherwise two tweens would write
        // the same alpha when presets follow each other within 0.18 seconds.
        _pulse?.Kill();
        frame.Alpha = strength;
        _pulse = engine.Tweens.To(() => frame.Alpha, a => frame.Alpha = a, 0f, PulseSeconds).SetTarget(frame);
    }

    private CanvasGroup BuildFrame()
    {
        var canvas = new Canvas("HapticPulse") { SortOrder = 1000, MatchWidthOrHeight = 0.5f };
        var group = canvas.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // The frame stays invisible until Pulse raises the alpha.
        group.Alpha = 0f;
        const float thickness = 12f;
        var tint = new Color(1f, 1f, 1f, 1f);
        // Each strip is anchored along one side and is 12 units thick inwards: the top one spans x
        // from 0 to 1 and reaches from 12 below the upper side up to it.
        AddEdge(canvas, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -thickness), Vector2.Zero, tint);
        AddEdge(canvas, "Bottom", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, thickness), tint);
        AddEdge(canvas, "Left", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(thickness, 0f), tint);
        AddEdge(canvas, "Right", new Vector2(1f, 0f), Vector2.One, new Vector2(-thickness, 0f), Vector2.Zero, tint);
        engine.Scene.Add(canvas);
        return group;
    }

    private static void AddEdge(RectNode parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, Color tint)
    {
        var edge = new RectNode(name) { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = new Vector2(0.5f) };
        edge.SizeDelta = Vector2.Zero;
        edge.AnchoredPosition = Vector2.Zero;
        edge.OffsetMin = offsetMin;
        edge.OffsetMax = offsetMax;
        var image = edge.AddComponent<Image>();
        image.Color = tint;
        image.RaycastTarget = false;
        parent.AddChild(edge);
    }
}

using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.Extensions;

/// <summary>Resets of scene and canvas nodes.</summary>
public static class RectNodeExtensions
{
    /// <summary>Unit scale, zero position, then filling the parent.</summary>
    public static void SetToFill(this RectNode node)
    {
        node.ResetPositionAndScale();
        node.FillParentNode();
    }

    public static void ResetPositionAndScale(this Node node)
    {
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
    }

    /// <summary>Anchors (0, 0) to (1, 1) and both offsets zero.</summary>
    public static void FillParentNode(this RectNode node) => node.FillParent();

    /// <summary>Anchors and pivot at the centre of the parent.</summary>
    public static void ResetToCenter(this RectNode node)
    {
        node.AnchorMin = new Vector2(0.5f);
        node.AnchorMax = new Vector2(0.5f);
        node.Pivot = new Vector2(0.5f);
    }
}

/// <summary>Widget helpers.</summary>
public static class TovarnUiExtensions
{
    /// <summary>Sets the image's alpha, keeping its colour.</summary>
    public static void SetAlpha(this Image image, float a) => image.Color = image.Color with { A = a };

    /// <summary>Sets the raw image's alpha, keeping its colour.</summary>
    public static void SetAlpha(this RawImage image, float a) => image.Color = image.Color with { A = a };
}

/// <summary>Application helpers.</summary>
public static class TovarnApplicationExtensions
{
    /// <summary>Asks the engine to end the application after the current frame.</summary>
    public static void CloseApplication(this Application application) => application.Quit();
}

using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>The view on the game's one UI canvas, placed in the scene; it flags its entity <c>MainCanvas</c>.</summary>
public sealed class MainCanvas : SelfInitView
{
    /// <summary>The canvas and its scaler (reference resolution and width-or-height match).</summary>
    public Canvas CanvasScaler => Node as Canvas
        ?? throw new InvalidOperationException($"The main canvas view sits on {Node}, which is not a canvas");

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.isMainCanvas = true;
    }
}

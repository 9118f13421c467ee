/*
 * Fits the main canvas to the screen, then builds the safe-area tree from its template and hangs
 * it under that canvas. It runs once, at initialisation, and needs three things done beforehand:
 * the canvas view linked, the template registered, and the SafeArea unique filled by
 * SafeAreaSystem, which MainCanvasFeature adds ahead of it.
 */
using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>Sets up the main canvas's scaler and puts the safe-area view on it.</summary>
public sealed class MainCanvasInitializeSystem(Contexts contexts, EngineContext engine) : IInitializeSystem
{
    public void Initialize()
    {
        var canvasEntity = contexts.game.mainCanvasEntity
            ?? throw new InvalidOperationException("No main canvas in the scene: the MainCanvas view must wake before the canvas set-up");
        var canvas = (MainCanvas)canvasEntity.tovarnView.Value;
        var scaler = canvas.CanvasScaler;
        var resolution = contexts.game.mainCanvasConfig.Value.ReferenceResolution;
        scaler.ReferenceResolution = resolution;
        scaler.MatchWidthOrHeight = CanvasFit.MatchFor(engine.Screen.Width, engine.Screen.Height, resolution);

        var node = engine.Templates.Build(SafeAreaView.TemplateName);
        if (node is null)
        {
            GameLog.Error("Can't find " + SafeAreaView.TemplateName);
            throw new InvalidOperationException($"The main canvas cannot be set up: no template '{SafeAreaView.TemplateName}'");
        }

        var safeArea = node.GetComponent<SafeAreaView>()
            ?? throw new InvalidOperationException($"The main canvas cannot be set up: template '{SafeAreaView.TemplateName}' has no safe-area view");
        safeArea.SetParent(scaler);
        // Init links the view, and its Link reads the SafeArea unique straight away, so the
        // padding must exist by now. Linking also publishes the node that screens open under.
        safeArea.Init(contexts);
    }
}

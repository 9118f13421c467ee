using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.CameraFitting;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>
/// The scene objects the game places by hand: the main canvas and the main camera. Their views link
/// themselves to <see cref="Contexts.sharedInstance"/> as they wake, so build them after the shared
/// contexts are chosen and before the application tree initialises (the canvas set-up needs them).
/// </summary>
public static class MainScene
{
    public static (Canvas Canvas, Camera Camera) Build(EngineContext engine, Color background)
    {
        var canvas = new Canvas("MainCanvas");
        canvas.AddComponent<MainCanvas>();
        canvas.AddComponent<BackKeyHandler>();
        engine.Scene.Add(canvas);

        var cameraNode = new Node("MainCamera");
        var camera = cameraNode.AddComponent(new Camera { BackgroundColor = background });
        cameraNode.AddComponent<MainCameraView>();
        engine.Scene.Add(cameraNode);
        return (canvas, camera);
    }
}

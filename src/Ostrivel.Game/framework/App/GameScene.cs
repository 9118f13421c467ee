using Ostrivel.Engine;
using Ostrivel.Game.Framework.MainCanvas;

namespace Ostrivel.Game.Framework.App;

/// <summary>
/// What the game puts on the engine before its application tree initialises: the main canvas and
/// camera, which link themselves to the shared contexts as they wake (each feature registers its own
/// view templates when the trees are built). The canvas set-up of the application tree needs the canvas already in the scene.
/// </summary>
public static class GameScene
{
    /// <summary>The camera's clear colour: the board's normal background.</summary>
    public static readonly Color Background = Color.FromBytes(0x2B, 0x30, 0x3A);

    public static void Build(EngineContext engine, Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(contexts);
        GameWorld.Share(contexts);
        MainScene.Build(engine, Background);
    }
}

using Raylib_cs;

namespace Ostrivel.Engine.Raylib;

/// <summary>A portrait window with nothing in it, shown until the game's own host takes over.</summary>
public static class EmptyWindow
{
    public static int Run(string title)
    {
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib_cs.Raylib.InitWindow(540, 960, title);
        Raylib_cs.Raylib.SetTargetFPS(60);
        while (!Raylib_cs.Raylib.WindowShouldClose())
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(new Color(32, 36, 48, 255));
            Raylib_cs.Raylib.EndDrawing();
        }
        Raylib_cs.Raylib.CloseWindow();
        return 0;
    }
}

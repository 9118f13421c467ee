using Ostrivel.Engine.Raylib;

namespace Ostrivel.Desktop.Commands;

/// <summary>Starts the game in its window.</summary>
public static class GameCommand
{
    public static int Run(string[] args) => EmptyWindow.Run("Ostrivel");
}

namespace Ostrivel.Game;

/// <summary>Every mode test goes through here, so with no mode set yet every test is false.</summary>
public static class GameModeContextExtensions
{
    public static bool IsGameMode(this GameContext context, GameMode mode) => context.hasGameMode && context.gameMode.Value == mode;
}

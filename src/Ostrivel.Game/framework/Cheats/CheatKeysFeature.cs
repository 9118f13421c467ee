using Ostrivel.Engine;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Cheats;

/// <summary>The debug keys for hints and levels, in debug builds only; the game tree places their two halves.</summary>
public static class CheatKeys
{
    /// <summary>The keyboard the debug keys read, or null in a release build or without an engine.</summary>
    public static InputState? Input(GameServices services) => services.Platform.IsDebugBuild ? services.Engine?.Input : null;
}

/// <summary>
/// The level keys. First in the game tree: a level they start is built in the same pass, before the
/// pass's clean-up takes the start request away.
/// </summary>
public sealed class LevelCheatKeysFeature : Feature
{
    public LevelCheatKeysFeature(Contexts contexts, GameServices services, InputState input) =>
        Add(new LevelCheatsSystem(contexts, services, input));
}

/// <summary>The hint keys. Last in the game tree: they read the move count of a level that started in the same pass.</summary>
public sealed class HintCheatKeysFeature : Feature
{
    public HintCheatKeysFeature(Contexts contexts, InputState input)
    {
        var toggle = new HintCheatToggleSystem(contexts, input);
        Add(toggle);
        Add(new HintCheatSystem(contexts, toggle));
    }
}

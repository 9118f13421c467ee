using System.Text.Json;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// A savegame member holds a value of the right type that the game cannot run on, such as negative
/// coins; the file is then unusable like a broken one.
/// </summary>
public sealed class SavegameValueException(string message) : JsonException(message)
{
    /// <summary>Throws when <paramref name="value"/> lies outside <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static void ThrowIfOutside(int value, int min, int max, string member)
    {
        if (value < min || value > max)
        {
            throw new SavegameValueException($"{member} is {value}, it must lie between {min} and {max}");
        }
    }

    /// <summary>Throws when <paramref name="value"/> lies after <paramref name="latest"/>.</summary>
    public static void ThrowIfAfter(DateTime value, DateTime latest, string member)
    {
        if (value > latest)
        {
            throw new SavegameValueException($"{member} is {value:O}, it must not lie after {latest:O}");
        }
    }
}

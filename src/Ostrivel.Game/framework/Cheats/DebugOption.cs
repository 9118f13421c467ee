namespace Ostrivel.Game.Framework.Cheats;

/// <summary>How the panel shows an option and what a press on it does.</summary>
public enum DebugOptionKind
{
    Action,
    Toggle,
    Number,
    Choice,
}

/// <summary>
/// One entry of a debug group: an operation, a switch, a number with its range and step, or a choice
/// among an enumeration's values. Values are read again on every refresh, so the panel shows the game's
/// state and not a copy.
/// </summary>
public sealed class DebugOption
{
    private DebugOption(string name, int sortKey, DebugOptionKind kind)
    {
        Name = name;
        SortKey = sortKey;
        Kind = kind;
    }

    public string Name { get; }

    public int SortKey { get; }

    public DebugOptionKind Kind { get; }

    public float Min { get; private init; }

    public float Max { get; private init; }

    public float Step { get; private init; }

    private Action? _invoke;
    private Func<object?>? _get;
    private Action<object>? _set;
    private Array? _choices;

    public static DebugOption Action(string name, int sortKey, Action invoke) =>
        new(name, sortKey, DebugOptionKind.Action) { _invoke = invoke };

    public static DebugOption Toggle(string name, int sortKey, Func<bool> get, Action<bool> set) =>
        new(name, sortKey, DebugOptionKind.Toggle) { _get = () => get(), _set = v => set((bool)v) };

    /// <summary>A number kept within [<paramref name="min"/>, <paramref name="max"/>]; a null reading means there is nothing to show yet.</summary>
    public static DebugOption Number(string name, int sortKey, Func<float?> get, Action<float> set, float min, float max, float step) =>
        new(name, sortKey, DebugOptionKind.Number) { _get = () => get(), _set = v => set((float)v), Min = min, Max = max, Step = step };

    public static DebugOption Choice<T>(string name, int sortKey, Func<T> get, Action<T> set)
        where T : struct, Enum =>
        new(name, sortKey, DebugOptionKind.Choice) { _get = () => get(), _set = v => set((T)v), _choices = Enum.GetValues<T>() };

    /// <summary>The current value; null for an operation, or a number that has nothing to show yet.</summary>
    public object? Value => _get?.Invoke();

    /// <summary>The value as the panel shows it after the name.</summary>
    public string ValueText => Value switch
    {
        null => "",
        bool on => on ? "on" : "off",
        float number => number.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture),
        var other => other.ToString() ?? "",
    };

    /// <summary>A press: runs the operation, flips the switch, or moves to the next choice.</summary>
    public void Press()
    {
        switch (Kind)
        {
            case DebugOptionKind.Action:
                _invoke!();
                break;
            case DebugOptionKind.Toggle:
                _set!(!(bool)Value!);
                break;
            case DebugOptionKind.Choice:
                var index = Array.IndexOf(_choices!, Value);
                _set!(_choices!.GetValue((index + 1) % _choices.Length)!);
                break;
            case DebugOptionKind.Number:
                Nudge(1);
                break;
        }
    }

    /// <summary>Moves a number by <paramref name="steps"/> steps, kept within its range; nothing while it has no value.</summary>
    public void Nudge(int steps)
    {
        if (Kind != DebugOptionKind.Number || Value is not float current)
        {
            return;
        }
        Set(current + (steps * Step));
    }

    /// <summary>Sets a number, kept within its range.</summary>
    public void Set(float value) => _set!(Math.Clamp(value, Min, Max));
}

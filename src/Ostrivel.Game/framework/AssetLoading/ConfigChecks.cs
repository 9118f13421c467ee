/*
 * Gives the rules of a configuration class short assertions on its values: a check returns
 * silently when the value is usable and otherwise goes through Fail, which throws.
 * ConfigAssetLoader makes an instance for the file it has just deserialized and hands it, with the
 * asset, to the caller's check. The first failure ends the checking, so order matters: a rule that
 * guards against null entries has to run before rules that read those entries.
 */
namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>
/// Checks on the values of one configuration file. Each check throws a <see cref="ConfigFileException"/>
/// naming the file and the field at the first value that readers could not use.
/// </summary>
public sealed class ConfigChecks(string file)
{
    public string File { get; } = file;

    /// <summary>
    /// The field name goes in front, so a problem is worded as the rest of a sentence ending in a
    /// full stop: "Costs" with "must not be empty." gives "Costs must not be empty."
    /// </summary>
    public void Fail(string field, string problem) => throw new ConfigFileException(File, $"{field} {problem}");

    public void AtLeast<T>(IReadOnlyCollection<T> values, int min, string field)
    {
        if (values.Count < min)
        {
            Fail(field, $"must hold at least {min} {(min == 1 ? "entry" : "entries")}, found {values.Count}.");
        }
    }

    /// <summary>Every index that is valid in the other list must also be valid in this one.</summary>
    public void AsLongAs<T, TOther>(IReadOnlyCollection<T> values, string field, IReadOnlyCollection<TOther> other, string otherField)
    {
        // A longer list passes: 5 entries against 3 cover indices 0 to 2, while 2 against 3 fail.
        if (values.Count < other.Count)
        {
            Fail(field, $"must hold one entry per entry of {otherField} ({other.Count}), found {values.Count}.");
        }
    }

    public void NotBlank(string? value, string field)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            Fail(field, "must not be empty.");
        }
    }

    /// <summary>A name of something the game's code makes (a material, a mesh) must be one it knows.</summary>
    public void OneOf(string value, IReadOnlyCollection<string> known, string field, string what)
    {
        // The comparison is ordinal, so a name that differs only in case is refused.
        if (!known.Contains(value, StringComparer.Ordinal))
        {
            Fail(field, $"names the {what} '{value}', which the game does not make (it makes {string.Join(", ", known.Select(k => $"'{k}'"))}).");
        }
    }

    public void NoBlankEntries(IReadOnlyList<string?> values, string field)
    {
        for (var i = 0; i < values.Count; i++)
        {
            NotBlank(values[i], $"{field}[{i}]");
        }
    }

    public void NoNullEntries<T>(IReadOnlyList<T?> values, string field)
        where T : class
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (values[i] is null)
            {
                Fail($"{field}[{i}]", "must not be null.");
            }
        }
    }

    public void NotNegative(int value, string field)
    {
        if (value < 0)
        {
            Fail(field, $"must not be negative, found {value}.");
        }
    }

    public void NotNegative(float value, string field)
    {
        // NaN compares false with everything, so without the finite test it would slip past the
        // comparison.
        if (!float.IsFinite(value) || value < 0f)
        {
            Fail(field, $"must be a finite number of at least 0, found {value}.");
        }
    }

    public void Positive(float value, string field)
    {
        // Unlike NotNegative, this refuses zero, which suits values that are divided by.
        if (!float.IsFinite(value) || value <= 0f)
        {
            Fail(field, $"must be a finite number above 0, found {value}.");
        }
    }

    public void AtMost(int value, int max, string field)
    {
        if (value > max)
        {
            Fail(field, $"must be at most {max}, found {value}.");
        }
    }

    public void InRange(float value, float min, float max, string field)
    {
        // Both ends are allowed: with 0 to 1, the values 0 and 1 pass.
        if (!float.IsFinite(value) || value < min || value > max)
        {
            Fail(field, $"must be a number from {min} to {max}, found {value}.");
        }
    }

    public void Ascending(IReadOnlyList<int> values, string field)
    {
        for (var i = 1; i < values.Count; i++)
        {
            // Equal neighbours fail too: 1, 3, 3 stops at index 2. A list of none or one passes,
            // as the loop starts at the second entry.
            if (values[i] <= values[i - 1])
            {
                Fail($"{field}[{i}]", $"must be greater than the entry before it ({values[i - 1]}), found {values[i]}.");
            }
        }
    }
}

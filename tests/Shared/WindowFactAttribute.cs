namespace Ostrivel.Tests.Support;

/// <summary>
/// A test that opens a real window under a private X server. On a machine without the X server (or the
/// other tools it names) it is skipped with the reason, so the README's <c>dotnet test</c> passes on a
/// fresh machine; CI installs the tools and sets <see cref="WindowTools.RequiredVariable"/>, and then a
/// missing tool fails the test instead of skipping it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>Needs the X server <c>Xvfb</c> and every program in <paramref name="alsoNeeds"/> on the PATH.</summary>
    public WindowFactAttribute(params string[] alsoNeeds) => Skip = WindowTools.WhyMissing(alsoNeeds);
}

/// <summary>The theory form of <see cref="WindowFactAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    /// <summary>Needs the X server <c>Xvfb</c> and every program in <paramref name="alsoNeeds"/> on the PATH.</summary>
    public WindowTheoryAttribute(params string[] alsoNeeds) => Skip = WindowTools.WhyMissing(alsoNeeds);
}

/// <summary>Whether the programs a real-window test starts are on this machine.</summary>
internal static class WindowTools
{
    /// <summary>Set to 1 (as <c>.ci/run</c> does) to make the window tests run whatever is missing.</summary>
    public const string RequiredVariable = "OSTRIVEL_WINDOW_TESTS_REQUIRED";

    private static readonly Dictionary<string, string> Packages = new(StringComparer.Ordinal)
    {
        ["Xvfb"] = "xvfb",
        ["xdotool"] = "xdotool",
    };

    /// <summary>The skip reason when <c>Xvfb</c> or one of <paramref name="alsoNeeds"/> is missing, else null.</summary>
    public static string? WhyMissing(IEnumerable<string> alsoNeeds)
    {
        if (Environment.GetEnvironmentVariable(RequiredVariable) == "1")
        {
            return null;
        }

        var missing = new[] { "Xvfb" }.Concat(alsoNeeds).Where(tool => !OnPath(tool)).ToList();
        if (missing.Count == 0)
        {
            return null;
        }

        var packages = string.Join(' ', missing.Select(tool => Packages.GetValueOrDefault(tool, tool)));
        return $"needs {string.Join(" and ", missing)} for a real window (apt-get install {packages}); .ci/run installs them and runs this test";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}

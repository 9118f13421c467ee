using System.Text.RegularExpressions;
using Ostrivel.Game.Tests.Tools.Support;
using Ostrivel.Tests.Support;

namespace Ostrivel.Game.Tests.Tools;

/// <summary><c>--help</c> is the program's whole usage: whatever the README tells a player or an author to type is in it.</summary>
public sealed partial class HelpCommandTests
{
    // Options in the README that belong to the dotnet command line or to the benchmark program, not to the game.
    private static readonly string[] OtherProgramsOptions = ["--project", "--filter", "--answers", "--alone", "--rounds", "--random"];

    // Read by the test run, not by the game.
    private static readonly string[] TestSwitches = [WindowTools.RequiredVariable];

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--data-dir", "/tmp", "--help")]
    public void Help_prints_every_command_option_and_switch_the_readme_names_and_succeeds(params string[] arguments)
    {
        var run = DesktopProgram.Run(arguments);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Equal("", run.Error);
        var readme = File.ReadAllText(Path.Combine(DesktopProgram.RepositoryRoot(), "README.md"));
        var options = OptionPattern().Matches(readme).Select(m => m.Value).Distinct().Except(OtherProgramsOptions);
        var switches = SwitchPattern().Matches(readme).Select(m => m.Value).Distinct().Except(TestSwitches);
        var commands = CommandPattern().Matches(readme).Select(m => m.Groups[1].Value).Distinct();
        var missing = options.Concat(switches).Concat(commands).Where(word => !run.Output.Contains(word, StringComparison.Ordinal)).ToList();
        Assert.True(missing.Count == 0, $"--help leaves out {string.Join(", ", missing)}");
        Assert.Contains("render icons", run.Output);
        Assert.Contains("render thumbnails", run.Output);
        Assert.Contains("levels check", run.Output);
    }

    [Fact]
    public void An_unknown_option_names_it_and_points_to_help()
    {
        var run = DesktopProgram.Run(["--colour", "blue"]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal(["ostrivel: Unknown option '--colour'", "ostrivel: run 'ostrivel --help' for every command and option"], run.Error.Trim().Split('\n'));
    }

    [GeneratedRegex(@"(?<![\w-])--[a-z0-9][a-z0-9-]*")]
    private static partial Regex OptionPattern();

    [GeneratedRegex(@"\bOSTRIVEL_[A-Z_]+")]
    private static partial Regex SwitchPattern();

    // "dotnet run --project src/Ostrivel.Desktop -- render pieces": the words after the separator.
    [GeneratedRegex(@"src/Ostrivel\.Desktop -- ([a-z][a-z-]*(?: [a-z]+)?)")]
    private static partial Regex CommandPattern();
}

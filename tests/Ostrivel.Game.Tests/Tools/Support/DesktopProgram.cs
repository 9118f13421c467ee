using System.Diagnostics;

namespace Ostrivel.Game.Tests.Tools.Support;

/// <summary>What one run of the real program printed and returned.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Error);

/// <summary>Runs the built desktop program as a child process, as a player or an author would start it.</summary>
public static class DesktopProgram
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static ProgramRun Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, string? workingDirectory = null)
    {
        using var process = Start(arguments, environment, workingDirectory);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{string.Join(' ', arguments)}' did not end");
        }

        return new ProgramRun(process.ExitCode, output.Result, error.Result);
    }

    public static Process Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = workingDirectory ?? Path.GetTempPath(),
        };
        start.ArgumentList.Add(GamePath());
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment.Remove("OSTRIVEL_DATA_DIR");
        // A null value removes the variable, as on a machine that never had it.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
    }

    /// <summary>The repository that holds the test binaries (the folder with Ostrivel.slnx).</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(System.AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Ostrivel.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no repository above the test binaries");
    }

    // The program is built beside this project (a build dependency of it) with the same configuration.
    public static string GamePath()
    {
        var output = new DirectoryInfo(System.AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        var root = output.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        var path = Path.Combine(root, "src", "Ostrivel.Desktop", "bin", configuration, framework, "ostrivel.dll");
        Assert.True(File.Exists(path), $"The program is not built at '{path}'");
        return path;
    }
}

/*
 * Runs the desktop program with instants in the years 1 and 9999, which the calendar leaves out.
 * The cases include the nearest ones on each side: one second before 0002-01-01 and the first
 * instant after 9998-12-31.
 */
using Ostrivel.Game.Tests.Tools.Support;

namespace Ostrivel.Game.Tests.Tools;

/// <summary><c>--clock</c> takes only instants the game's calendar runs at, and says so in one line.</summary>
public sealed class ClockOptionTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrivel-clock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("9999-12-30T00:00:00Z")]
    [InlineData("9999-12-31")]
    [InlineData("9999-01-01T00:00:00Z")]
    [InlineData("0001-12-31T23:59:59Z")]
    [InlineData("0001-01-01T00:00:00Z")]
    public void An_instant_outside_the_calendar_is_refused_before_anything_starts(string instant)
    {
        var run = DesktopProgram.Run(["--headless", "--clock", instant, "--data-dir", _folder]);

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {run.Error}");
        Assert.Equal($"ostrivel: --clock '{instant}' is outside the game's calendar: give an instant from 0002-01-01 to 9998-12-31 (UTC)", run.Error.Trim());
        // The data folder was created empty, so any entry would show that the program had begun to
        // write before refusing.
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }
}

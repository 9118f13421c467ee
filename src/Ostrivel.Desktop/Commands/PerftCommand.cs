namespace Ostrivel.Desktop.Commands;

/// <summary><c>perft &lt;depth&gt; &lt;board&gt;</c>: counts move-generation leaves of a position.</summary>
public static class PerftCommand
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("perft: not available in this build");
        return 2;
    }
}

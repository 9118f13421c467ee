namespace Ostrivel.Desktop.Commands;

/// <summary><c>levels import|flip|check</c>: the level tooling.</summary>
public static class LevelsCommand
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("levels: not available in this build");
        return 2;
    }
}

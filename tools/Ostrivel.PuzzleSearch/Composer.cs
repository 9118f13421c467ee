namespace Ostrivel.PuzzleSearch;

public static class Composer
{
    public static int Run(Dictionary<string, string> options) => 0;
}

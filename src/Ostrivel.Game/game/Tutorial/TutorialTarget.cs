namespace Ostrivel.Game.Tutorial;

/// <summary>Views the tutorial indicator can point at.</summary>
public enum TutorialTarget
{
    PuzzleSelector = 0,
    VersusSelector = 1,
    FirstPuzzle = 2,
    FirstVersusOpponent = 3,
    FirstVersusPlay = 4,
}

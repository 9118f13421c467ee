/*
 * Creates a request entity that CreateTutorialIndicator reacts to; the cleanup on
 * ShowTutorialComponent destroys it, so callers should not keep the result.
 */
namespace Ostrivel.Game.Tutorial;

/// <summary>Requests for the tutorial indicator.</summary>
public static class TutoriaExtensions
{
    public static GameEntity ShowTutorial(this GameContext gameContext, TutorialTarget tutorialTarget)
    {
        var entity = gameContext.CreateEntity();
        entity.AddShowTutorial(tutorialTarget);
        return entity;
    }
}

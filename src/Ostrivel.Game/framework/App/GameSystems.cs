using Ostrivel.Game.Board;
using Ostrivel.Game.Camera;
using Ostrivel.Game.Framework.Camera;
using Ostrivel.Game.Input;
using Ostrivel.Game.Level;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Pieces;
using Ostrivel.Game.Player;
using Ostrivel.Game.Framework.RemainingSeconds;
using Ostrivel.Game.Undo;

namespace Ostrivel.Game.Framework.App;

/// <summary>
/// The game tree, built when the application systems are initialised and run inside the game
/// barrier. The date timers and remaining seconds stand here a second time, after the game's own
/// features, with their own collectors.
/// </summary>
public sealed class GameSystems : Feature
{
    public GameSystems(Contexts contexts, GameServices services)
    {
        Add(new PendingFeature("SessionFeature"));
        Add(new PendingFeature("CoinsFeature"));
        Add(new PendingFeature("AdsFeature"));
        Add(new PendingFeature("TutorialFeature"));
        Add(new PendingFeature("DailyLevelFeature"));
        Add(new PendingFeature("DailyRewardFeature"));
        Add(new GameModeFeature(contexts, services));
        Add(new LevelFeature(contexts, services));
        Add(new GameCameraFeature(contexts, services));
        Add(new CameraFeature(contexts));
        Add(new InputFeature(contexts, services));
        Add(new PieceFeature(contexts, services));
        Add(new BoardFeature(contexts, services));
        Add(new UndoFeature(contexts, services));
        Add(new MoveCountFeature(contexts, services));
        Add(new PlayerFeature(contexts, services));
        Add(new PendingFeature("HintFeature"));
        Add(new PendingFeature("EventFeature"));
        Add(new PendingFeature("EventBadgeFeature"));
        Add(new PendingFeature("RewardParticlesFeature"));
        Add(new PendingFeature("GameRateUsFeature"));
        Add(new PendingFeature("DateTimerFeature"));
        Add(new RemainingSecondsFeature(contexts));
    }
}

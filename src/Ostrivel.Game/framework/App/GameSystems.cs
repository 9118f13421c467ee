using Ostrivel.Game.Ads;
using Ostrivel.Game.Board;
using Ostrivel.Game.GameCamera;
using Ostrivel.Game.Coins;
using Ostrivel.Game.DailyReward;
using Ostrivel.Game.Framework.Camera;
using Ostrivel.Game.Framework.RemainingSeconds;
using Ostrivel.Game.Hints;
using Ostrivel.Game.Input;
using Ostrivel.Game.Level;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Pieces;
using Ostrivel.Game.RateUs;
using Ostrivel.Game.Player;
using Ostrivel.Game.RewardParticles;
using Ostrivel.Game.Tutorial;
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
        Add(new CoinsFeature(contexts, services));
        Add(new AdsFeature(contexts, services));
        Add(new TutorialFeature(contexts, services));
        Add(new PendingFeature("DailyLevelFeature"));
        Add(new DailyRewardFeature(contexts, services));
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
        Add(new HintFeature(contexts, services));
        Add(new PendingFeature("EventFeature"));
        Add(new PendingFeature("EventBadgeFeature"));
        Add(new RewardParticlesFeature(contexts, services));
        Add(new GameRateUsFeature(contexts, services));
        Add(new PendingFeature("DateTimerFeature"));
        Add(new RemainingSecondsFeature(contexts));
    }
}

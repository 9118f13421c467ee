using Ostrivel.Game.Ads;
using Ostrivel.Game.Coins;
using Ostrivel.Game.Framework.Camera;
using Ostrivel.Game.Framework.RemainingSeconds;
using Ostrivel.Game.Hints;
using Ostrivel.Game.RewardParticles;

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
        Add(new PendingFeature("TutorialFeature"));
        Add(new PendingFeature("DailyLevelFeature"));
        Add(new PendingFeature("DailyRewardFeature"));
        Add(new PendingFeature("GameModeFeature"));
        Add(new PendingFeature("LevelFeature"));
        Add(new PendingFeature("GameCameraFeature"));
        Add(new CameraFeature(contexts));
        Add(new PendingFeature("InputFeature"));
        Add(new PendingFeature("PieceFeature"));
        Add(new PendingFeature("BoardFeature"));
        Add(new PendingFeature("UndoFeature"));
        Add(new PendingFeature("MoveCountFeature"));
        Add(new PendingFeature("PlayerFeature"));
        Add(new HintFeature(contexts, services));
        Add(new PendingFeature("EventFeature"));
        Add(new PendingFeature("EventBadgeFeature"));
        Add(new RewardParticlesFeature(contexts, services));
        Add(new PendingFeature("GameRateUsFeature"));
        Add(new PendingFeature("DateTimerFeature"));
        Add(new RemainingSecondsFeature(contexts));
    }
}

using Ostrivel.Game.Ads;
using Ostrivel.Game.Board;
using Ostrivel.Game.Coins;
using Ostrivel.Game.DailyLevels;
using Ostrivel.Game.DailyReward;
using Ostrivel.Game.DateTimer;
using Ostrivel.Game.EventBadges;
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.CameraFitting;
using Ostrivel.Game.Framework.Cheats;
using Ostrivel.Game.Framework.RemainingSeconds;
using Ostrivel.Game.GameCamera;
using Ostrivel.Game.Hints;
using Ostrivel.Game.Input;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelEditor;
using Ostrivel.Game.LevelSelector;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Pieces;
using Ostrivel.Game.PlayScreen;
using Ostrivel.Game.Player;
using Ostrivel.Game.RateUs;
using Ostrivel.Game.RewardParticles;
using Ostrivel.Game.Services;
using Ostrivel.Game.Session;
using Ostrivel.Game.Settings;
using Ostrivel.Game.Shop;
using Ostrivel.Game.Tutorial;
using Ostrivel.Game.Undo;

namespace Ostrivel.Game.Framework.App;

/// <summary>
/// The game tree, built when the application systems are initialised and run inside the game
/// barrier. The date timers and the remaining seconds stand here a second time, after the game's own
/// features, with their own collectors: a new end date gets its timer in whichever run comes first,
/// and the second run only sets it again from the clock.
/// </summary>
public sealed class GameSystems : Feature
{
    public GameSystems(Contexts contexts, GameServices services)
    {
        var debugKeys = CheatKeys.Input(services);
        if (debugKeys is not null)
        {
            Add(new LevelCheatKeysFeature(contexts, services, debugKeys));
        }

        Add(new SessionFeature(contexts, services));
        Add(new CoinsFeature(contexts, services));
        Add(new AdsFeature(contexts, services));
        Add(new ShopFeature(contexts, services));
        Add(new TutorialFeature(contexts, services));
        Add(new DailyLevelFeature(contexts, services));
        Add(new DailyRewardFeature(contexts, services));
        Add(new GameModeFeature(contexts, services));
        Add(new PlayScreenFeature(contexts, services));
        Add(new SettingsFeature(contexts, services));
        Add(new LevelFeature(contexts, services));
        Add(new LevelSelectorFeature(contexts, services));
        Add(new GameCameraFeature(contexts, services));
        Add(new CameraFeature(contexts));
        Add(new InputFeature(contexts, services));
        Add(new PieceFeature(contexts, services));
        Add(new BoardFeature(contexts, services));
        Add(new UndoFeature(contexts, services));
        Add(new MoveCountFeature(contexts, services));
        Add(new PlayerFeature(contexts, services));
        Add(new HintFeature(contexts, services));
        Add(new EventFeature(contexts, services));
        Add(new EventBadgeFeature(contexts, services));
        Add(new RewardParticlesFeature(contexts, services));
        Add(new GameRateUsFeature(contexts, services));
        Add(new DateTimerFeature(contexts, services));
        Add(new RemainingSecondsFeature(contexts));
        if (services.LevelEditor)
        {
            Add(new LevelEditorFeature(contexts, services));
        }

        if (debugKeys is not null)
        {
            Add(new HintCheatKeysFeature(contexts, debugKeys));
        }
    }
}

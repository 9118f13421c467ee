using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Coins;
using Ostrivel.Game.Configs;
using Ostrivel.Game.DailyReward;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.RateUs;
using Ostrivel.Game.RewardParticles;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Services;
using Ostrivel.Game.Settings;
using Ostrivel.Game.Shop;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Game.Tests.Shell.Support;
using Ostrivel.Game.Tests.Views.Support;
using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Tests.Meta;

/// <summary>
/// The shop, daily reward, settings and rate prompt on the headless host's main canvas, with the coin
/// and particle features, the shipped configuration and a fake clock. Rewarded ads are answered by
/// the test, as the ad framework answers them: a result on the asking entity.
/// </summary>
public sealed class MetaFrames : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 5, 12, 0, 0, TimeSpan.Zero);

    public MetaFrames(DateTime? lastCollectedUtc = null, int coins = 100)
    {
        Time = new FakeTimeProvider(Start);
        Savegame = new OstrivelSavegame
        {
            CoinSavegame = new CoinSavegame { Coins = coins },
            DailyRewardSavegame = new DailyRewardSavegame { LastCollectedDateUtc = lastCollectedUtc ?? Start.UtcDateTime },
        };
        Frames = new ViewFrames((contexts, engine) =>
        {
            var services = GameServices.ForTests(engine, consent: Consent, time: Time);
            var loader = new ConfigAssetLoader(ContentFolder.NextToBinaries());
            contexts.game.SetMainCanvasConfig(new CanvasConfig());
            contexts.game.SetAdsSavegame(new AdsSavegame());
            contexts.game.SetGameSavegame(Savegame);
            contexts.game.SetCoinConfig(loader.Load<ScriptableCoinConfig>("CoinConfig")!);
            contexts.game.SetDailyRewardConfig(loader.Load<ScriptableDailyRewardConfig>("DailyRewardConfig")!);
            contexts.game.SetRateUsConfig(loader.Load<ScriptableRateUsConfig>("RateUsConfig")!);
            contexts.game.SetPieceConfig(loader.Load<ScriptablePieceConfig>("PieceConfig")!);
            return
            [
                new MainCanvasFeature(contexts, services),
                new ShopFeature(contexts, services),
                new SettingsFeature(contexts, services),
                new CoinsFeature(contexts, services),
                new DailyRewardFeature(contexts, services),
                new RewardParticlesFeature(contexts, services),
                new GameRateUsFeature(contexts, services),
                new AssetFeature(contexts, services),
            ];
        }, engine => MainScene.Build(engine, Color.Black));
        Frames.RunFrame();
        Game.GetGroup(GameMatcher.Coins).OnEntityUpdated += (_, _, _, _, _) => BalanceChanges++;
    }

    public FakeTimeProvider Time { get; }

    public OstrivelSavegame Savegame { get; }

    public ViewFrames Frames { get; }

    public GameContext Game => Frames.Contexts.game;

    /// <summary>The consent service, started as the game starts it, so the settings can reopen its choices.</summary>
    public ScriptedConsentService Consent { get; } = StartedConsent();

    public int PrivacyOpened => Consent.LayersShown.Count(l => l == ConsentLayer.Second);

    public int BalanceChanges { get; private set; }

    public RecordingUrlLauncher Urls => Frames.Host.Urls;

    public void Dispose() => Frames.Dispose();

    public void Run(double seconds = 0.5) => Frames.Host.RunFor(seconds);

    /// <summary>The app goes to the background and comes back.</summary>
    public void PauseAndResume()
    {
        Frames.Contexts.app.isAppPaused = true;
        Frames.RunFrame();
        Frames.Contexts.app.isAppPaused = false;
        Frames.RunFrame();
    }

    /// <summary>A click on the middle of a widget, and the frame that reacts to it.</summary>
    public void Tap(Behaviour widget)
    {
        Frames.Host.Click((RectNode)widget.Node);
        Frames.RunFrame();
    }

    public T View<T>(GameEntity entity) where T : TovarnView => (T)entity.tovarnView.Value;

    public IEnumerable<GameEntity> Screens(string template) => Game.GetGroup(GameMatcher.Asset).GetEntities().Where(e => e.asset.Value == template && !e.isDestroyed);

    private static ScriptedConsentService StartedConsent()
    {
        var consent = ScriptedConsentService.Answering();
        consent.Initialize(_ => { }, _ => { });
        return consent;
    }

    private sealed class CanvasConfig : IMainCanvasConfig
    {
        public Vector2 ReferenceResolution => new(1080f, 1920f);
    }
}

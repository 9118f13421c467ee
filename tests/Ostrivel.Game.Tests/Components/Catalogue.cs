/*
 * Holds the expected components of each context as text blocks, which CatalogueTests compares with
 * the component tables and the entity API. The tests split a block into lines and a line at its
 * spaces: the first word is the component name, the remaining words are its marks. Names and event
 * marks together give the full list of names a context should hold, while the other marks say
 * which properties, lookups and cleanup systems should exist. Both lists of names are sorted
 * before they are compared, so the position of a row in its block does not decide a result. Adding
 * a row or an event mark also changes the totals that CatalogueTests expects.
 */
namespace Ostrivel.Game.Tests.Components;

/// <summary>
/// The component catalogue, one row per component in index order: its name, then its traits
/// (U unique, CR cleanup remove, CD cleanup destroy, P primary index, M multi index, NS class without
/// the Component suffix) and its events (S+ self added, S- self removed, A+ any added, A- any removed).
/// Listener components have no rows; they follow from the events.
/// </summary>
internal static class Catalogue
{
    /// <summary>
    /// The keys must match those of Tables in CatalogueTests, because a test uses one context
    /// string for both lookups and a missing key throws. A name may stand only once in a block: the
    /// trait test picks its row with Single, and a repeated name would also count as shared between
    /// contexts. Marks are case-sensitive and separated by a space; the readers ignore a mark they
    /// do not know. For example, "FirstSession U A+ A-" in App promises the component itself plus
    /// AnyFirstSessionListener and AnyFirstSessionRemovedListener, so this one row accounts for
    /// three of the 31 names in the App table.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Rows = new Dictionary<string, string>
    {
        ["App"] = """
            AdFeatureInitialized U
            AfterGameBarrier U
            AppPaused U
            AppPauseType U
            AppSystems U
            AppSystemsInitialized U A+
            AppSystemsInitializeTimeout U
            AttConsent U
            BeforeGameBarrier U
            ConsentData U
            Cooldown
            Destroyed S+
            Endless
            ErrorLoggingQueue U NS
            FinalBarrier U
            FirebaseInit U
            FirstSession U A+ A-
            GameBarrier U
            Id P
            InternetConnectionCheck U
            LoopCount
            MainThreadDispatcher U
            Savegame U
            SavegameBackup U
            SavegameWrite U CD
            SessionStartDate U
            Timer
            """,
        ["Audio"] = """
            AudioClip CD
            AudioSource
            Available
            Destroyed S+
            HapticFeedback CD
            MuteAudio U A+ A-
            MuteHaptics U A+ A-
            Volume
            """,
        ["Game"] = """
            Active S+ S-
            ActiveEvent U A+ A-
            ActivePiece U
            AdFailedReason
            AdPlacement
            AdsSavegame U
            AdType
            Affordable S+ S-
            AllowedMoves
            Asset
            Background U
            BannerAdsReady U S+
            BlockInput
            Board U A+
            BoardConfig U
            BoardPosition P S+
            BuyComplete CR S+
            Buy
            CalculateEditorMoves U CD A+
            CameraBounds U
            Capture CR
            CoinConfig U
            CoinReward S+ S-
            Coins U A+
            Collect
            CompletedPuzzles U
            ConnectedToInternet U A+ A-
            Cooldown
            CurrentLevel U A+
            DailyLevelComplete U A+
            DailyLevelConfig U
            DailyReward U A+ A-
            DailyRewardConfig U
            DailyRewardView U
            Defeat S+ S-
            Destroyed S+
            DisplayBanner U
            Dragging
            Editable S+ S-
            EditGrid U A+ A-
            EditorMoveInfo U A+
            EndDate
            Endless
            Enemy U
            EngineConfig U
            EventBadgeConfig U
            EventBadgeOverview U
            EventBadgeRewardView U
            EventConfig U
            EventEndScreen U
            EventFeatureUnlocked U NS A+
            EventGradientMaterial U A+
            EventID A+
            EventPanel U
            EventRewardReady U A+ A-
            EventTier A+
            FingerDown U
            GameMode U A+
            GameSavegame U
            GDPROpenPanel U
            Id P
            HighestCompletedEventLevel NS A+
            Highlight S+ S-
            HintButton
            Hint S+ S-
            HintLevel U
            Hints U
            Hover U S+ S-
            HoverPosition
            InCheck S+ S-
            InterstitialAdsReady U S+
            InterstitialBlocked U
            InterstitialVideoPlaying U A+ A-
            InterstitialVideoResult U CD S+
            LastPointerDown U
            LevelComplete U A+
            LevelCompleteReward U
            LevelCount U
            LevelEditorElement
            LevelSelector U
            LocalTime
            LoopCount
            Lost A+ A-
            MainCamera U
            MainCanvas U
            MainCanvasConfig U
            MaxHints U A+ A-
            Move
            MoveCount U A+
            Moving A+ A-
            NoAds U NS A+ A-
            Open S+ S-
            OpenEventBadgeOverview U CD A+
            OpenLevelEditor U A+ A-
            Parent
            ParticleTarget U
            Pickup CR
            PieceConfig U
            PieceType M S+
            Player U
            PlayerPiece
            PlayRewardParticles U CD
            PointerDown U CD
            PointerDrag U
            PointerUp U CD
            Pooled
            PoolId P
            Position S+
            Price S+
            Promotable S+
            Rated U CD
            RateUsConfig U
            Release CR
            RemainingSeconds S+
            Reward
            RewardedAdResult CR S+
            RewardedAdsReady U S+
            RewardedAdState U A+
            RewardedVideoPlaying U A+ A-
            RewardParticles CD A+
            Rotation
            SafeArea U A+
            SafeAreaParent U
            ServiceConfig U
            SessionConfig U
            SettingsMenu U
            Shop U
            ShouldMove A+ A-
            ShowBanner U A+ A-
            ShowHint U CD
            ShowMoveInfo U A+ A-
            ShowRemainingSeconds
            ShowTutorial CD
            SpawnerIdx P
            StartDailyLevel U CD
            StartLevel U CD A+
            TilePosition P
            Timer
            TovarnView
            TovarnViewPool
            TryUndo U CD
            TutoriaIndicator M NS
            TutorialTarget P
            Undo
            UndoMove CR
            UndoQueue U A+
            UndoStack U A+
            UnlockedBadges U A+
            UpcomingEvent U A+ A-
            White
            """,
        ["Init"] = """
            GDPRComplete U
            InitComplete U A+
            MaxInit U
            """,
        ["Input"] = "",
        ["Service"] = """
            AdService U
            InternetConnectionService U
            PushNotificationService U
            TrackingService U
            """,
        ["Ui"] = """
            Id P
            OpenRateUs U CD A+
            Pooled
            PoolId P
            """,
    };
}

using Ostrivel.Ecs;
using Ostrivel.Game.Ads;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelEditor.Views;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.LevelEditor;

/// <summary>The level editor and its overlay; only a developer run started with the editor option adds it.</summary>
public sealed class LevelEditorFeature : Feature
{
    public LevelEditorFeature(Contexts contexts, GameServices services)
    {
        var engine = services.RequireEngine(nameof(LevelEditorFeature));
        var search = new EditorSearch(services.Work);
        var writer = services.LevelWriter ?? LevelImport.Writer;
        var thumbnails = new EditorThumbnails(services.Levels, writer, engine.Graphics);
        var session = new LevelEditorSession(contexts, services.Levels, writer, search, thumbnails);
        Add(new CreateLevelEditorOverlaySystem(() => LevelEditorOverlayView.Create(engine, session)));
        Add(new EditorBoardSystem(contexts, session));
        Add(new ToggleLevelEditorBannerSystem(contexts));
        Add(new EditorSearchTearDownSystem(search));
    }
}

/// <summary>Creates the editor's overlay once the game tree starts.</summary>
public sealed class CreateLevelEditorOverlaySystem(Action create) : IInitializeSystem
{
    public void Initialize()
    {
        Framework.Logging.GameLog.Debug("Creating LevelEditor Overlay");
        create();
    }
}

/// <summary>
/// While the editor is open the game's board is the editor's tiles: set when it opens (after the level
/// flow has cleared the running level in the same pass) and again when grid editing ends, so the
/// camera frames what is being edited.
/// </summary>
public sealed class EditorBoardSystem(Contexts contexts, LevelEditorSession session) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.OpenLevelEditor.Added(), GameMatcher.EditGrid.Removed());

    protected override bool Filter(GameEntity entity) => contexts.game.isOpenLevelEditor;

    protected override void Execute(List<GameEntity> entities) => session.PublishBoard();
}

/// <summary>The banner hides while the editor is open; when it closes the game's banner rule decides again.</summary>
public sealed class ToggleLevelEditorBannerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.OpenLevelEditor.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities) => contexts.game.isShowBanner = StartBannerSystem.ShouldShow(contexts.game);
}

/// <summary>Stops a running editor search when the game tree is torn down.</summary>
public sealed class EditorSearchTearDownSystem(EditorSearch search) : ITearDownSystem
{
    public void TearDown() => search.Cancel();
}

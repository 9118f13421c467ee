using Ostrivel.Ecs;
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
        var session = new LevelEditorSession(contexts, services.Levels, services.LevelWriter ?? LevelImport.Writer, search);
        Add(new CreateLevelEditorOverlaySystem(() => LevelEditorOverlayView.Create(engine, session)));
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

/// <summary>Stops a running editor search when the game tree is torn down.</summary>
public sealed class EditorSearchTearDownSystem(EditorSearch search) : ITearDownSystem
{
    public void TearDown() => search.Cancel();
}

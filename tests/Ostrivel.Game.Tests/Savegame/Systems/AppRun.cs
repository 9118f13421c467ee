using Ostrivel.Ecs;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Savegames.Systems;

/// <summary>
/// The application tree on fresh contexts and a data folder, stepped the way the scene root steps it:
/// a frame is an execute and a cleanup pass, a pause runs one extra frame, quit tears the tree down.
/// It notes in which frame each savegame write happened.
/// </summary>
public sealed class AppRun
{
    public const int QuitFrame = -1;

    private readonly AppController _controller;
    private readonly CapturedLog _log;
    private int _linesSeen;

    public AppRun(string dataFolder, CapturedLog log)
    {
        _log = log;
        _linesSeen = log.Lines(GameLogLevel.Debug).Count;
        Contexts = GameWorld.Start();
        _controller = new AppController(Contexts, ShellFakes.Services(dataFolder, Platform, Contexts));
        _controller.Initialize();
        NoteWrites(0);
    }

    public Contexts Contexts { get; }

    public FakeShellPlatform Platform { get; } = new();

    /// <summary>Frames run so far; the initialise pass counts as frame 0.</summary>
    public int Frame { get; private set; }

    public List<int> MainWrites { get; } = [];

    public List<int> BackupWrites { get; } = [];

    public OstrivelSavegame Game => Contexts.game.gameSavegame.Value;

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame++;
            _controller.OnUpdate();
            NoteWrites(Frame);
        }
    }

    public void Pause()
    {
        _controller.OnPause(true);
        RunFrames(1);
    }

    public void Resume() => _controller.OnPause(false);

    public void Quit()
    {
        _controller.OnTeardown();
        NoteWrites(QuitFrame);
    }

    /// <summary>Adds an execute system before the game's place in the tree, as a game feature would stand.</summary>
    public void AddBeforeGame(ISystem system) => Contexts.app.beforeGameBarrier.Value.Add(system);

    private void NoteWrites(int frame)
    {
        var lines = _log.Lines(GameLogLevel.Debug);
        foreach (var line in lines.Skip(_linesSeen))
        {
            if (line == "Writing Savegame")
            {
                MainWrites.Add(frame);
            }
            else if (line == "Writing Backup Savegame")
            {
                BackupWrites.Add(frame);
            }
        }

        _linesSeen = lines.Count;
    }
}

/// <summary>Asks for a savegame write in every pass while it is armed.</summary>
public sealed class RequestWriteSystem(Contexts contexts) : IExecuteSystem
{
    public bool Armed { get; set; }

    public void Execute()
    {
        if (Armed)
        {
            contexts.app.isSavegameWrite = true;
        }
    }
}

using System.Threading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;
using Ostrivel.Services.OnlineServices;

namespace Ostrivel.Game.Framework.App;

/// <summary>
/// The program's entry: the host calls it once at creation, once per frame, on pause and resume, and
/// at quit. It runs the start-up controller until consent is settled, then the application
/// controller. When the game cannot start (a tree that fails to build or initialise) it shows the
/// error screen instead of leaving the player behind the loading screen; so does a frame that throws
/// once the game runs, instead of leaving a blank window that half-runs its trees.
/// </summary>
public sealed class SceneRoot : IAnyInitCompleteListener
{
    /// <summary>Environment name the online-services core starts with.</summary>
    public const string OnlineServicesEnvironment = "production";

    private readonly GameServices _services;
    private readonly ILoadingScreen? _loadingScreen;
    private readonly IErrorScreen? _errorScreen;
    private readonly Contexts? _givenContexts;
    private Contexts? _contexts;
    private IContextController? _contextController;

    /// <summary>Creates the entry; it works on <paramref name="contexts"/>, or the shared contexts when null.</summary>
    public SceneRoot(GameServices services, ILoadingScreen? loadingScreen = null, IErrorScreen? errorScreen = null, Contexts? contexts = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        _services = services;
        _loadingScreen = loadingScreen;
        _errorScreen = errorScreen;
        _givenContexts = contexts;
    }

    /// <summary>Where the run stands.</summary>
    public ShellState State { get; private set; } = ShellState.NotStarted;

    /// <summary>What stopped the start, when <see cref="State"/> is <see cref="ShellState.Failed"/>.</summary>
    public string? FailureMessage { get; private set; }

    /// <summary>The contexts, once the creation step has taken them.</summary>
    public Contexts? Contexts => _contexts;

    /// <summary>The creation step: takes the contexts, starts the start-up tree and shows the loading screen.</summary>
    public void Create()
    {
        if (State != ShellState.NotStarted)
        {
            throw new InvalidOperationException($"Scene root created twice; it is {State}");
        }

        try
        {
            _contexts = _givenContexts ?? Contexts.sharedInstance;
            _contexts.ResetEntityIds();
            _contexts.AddEntityIdEventHandlers();
            _contexts.init.CreateEntity().AddAnyInitCompleteListener(this);
            var initController = new InitController(_contexts, _services);
            State = ShellState.StartingUp;
            initController.Initialize();
            _loadingScreen?.Initialize(_contexts);
            _contextController = initController;
        }
        catch (Exception e)
        {
            Fail(e, ErrorScreenView.Title);
            return;
        }

        StartOnlineServices();
    }

    /// <summary>
    /// The per-frame step. A frame that throws stops the trees where they stand and shows the error
    /// screen; the exception then goes on to the host, which reports it.
    /// </summary>
    public void Update() => Guarded(static controller => controller.OnUpdate());

    /// <summary>The pause step: a pause runs one extra frame at once, so the pause reactions happen before the application is suspended.</summary>
    public void Pause(bool pauseStatus)
    {
        if (_contexts is null)
        {
            return;
        }

        Guarded(controller => controller.OnPause(pauseStatus));
        if (pauseStatus)
        {
            Update();
        }
    }

    /// <summary>The quit step: tears the current controller down.</summary>
    public void Quit()
    {
        var controller = _contextController;
        _contextController = null;
        controller?.OnTeardown();
        if (State is ShellState.StartingUp or ShellState.Running)
        {
            State = ShellState.TornDown;
        }
    }

    /// <summary>Start-up is complete: build the application tree and leave the start-up tree behind.</summary>
    public void OnAnyInitComplete(InitEntity entity)
    {
        var startup = _contextController;
        try
        {
            var appController = new AppController(_contexts!, _services);
            appController.Initialize();
            startup?.OnTeardown();
            _contextController = appController;
            State = ShellState.Running;
        }
        catch (Exception e)
        {
            // A half-built application tree is not run and not torn down: its tear-down would write a
            // savegame over the one that may be the cause.
            startup?.OnTeardown();
            Fail(e, ErrorScreenView.Title);
        }
    }

    private void Guarded(Action<IContextController> step)
    {
        var controller = _contextController;
        if (controller is null)
        {
            return;
        }

        try
        {
            step(controller);
        }
        catch (Exception e)
        {
            // No tear-down and no quit write: a pass that broke off may have left the records half
            // changed, and the savegame on disk is the last one written whole.
            Fail(e, State == ShellState.Running ? ErrorScreenView.StoppedTitle : ErrorScreenView.Title);
            throw;
        }
    }

    private void Fail(Exception e, string title)
    {
        _contextController = null;
        State = ShellState.Failed;
        FailureMessage = e.Message;
        if (Logger.IsInstalled)
        {
            Logger.LogException(e);
        }
        else
        {
            GameLog.Error(e);
        }

        _errorScreen?.Show(title, e.Message);
    }

    private void StartOnlineServices()
    {
        var core = _services.OnlineServices;
        if (core is null)
        {
            return;
        }

        // Nothing waits for the core; a failure only reaches the log.
        core.InitializeAsync(new OnlineServicesOptions(OnlineServicesEnvironment)).ContinueWith(
            task => GameLog.Error(task.Exception!.GetBaseException()),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default);
    }
}

/// <summary>The stages of a run.</summary>
public enum ShellState
{
    NotStarted,
    StartingUp,
    Running,
    Failed,
    TornDown,
}

using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Cheats;

/// <summary>
/// Which debug group the panel shows. Exactly one is active; a group once shown is kept for the rest
/// of the run, so its values survive switching away and back. Made only in debug builds.
/// </summary>
public sealed class DebugOptions
{
    public const string KCategoryName = "Categories";

    private readonly Contexts _contexts;
    private readonly GameServices _services;
    private readonly IGameSection _section;
    private readonly Dictionary<Type, AbstractCheatContainer> _containerPool = [];

    /// <summary>The panel's groups; <paramref name="section"/> is the game's part of the savegame, for starting over.</summary>
    public DebugOptions(Contexts contexts, GameServices services, IGameSection section)
    {
        _contexts = contexts;
        _services = services;
        _section = section;
        StartContainer = new AppCheatContainer(contexts, services);
        AddContainer(StartContainer);
    }

    /// <summary>The "APP" group, shown at start and kept for the run.</summary>
    public AppCheatContainer StartContainer { get; }

    /// <summary>The group the panel shows.</summary>
    public AbstractCheatContainer? Active { get; private set; }

    /// <summary>Raised when another group becomes the active one.</summary>
    public event Action? ActiveChanged;

    /// <summary>The list of groups, each opening its group.</summary>
    public IReadOnlyList<DebugOption> Categories =>
    [
        DebugOption.Action("Level", 1, Level),
        DebugOption.Action("Hints", 10, Hints),
        DebugOption.Action("Event", 11, Event),
        DebugOption.Action("App", 100, App),
        DebugOption.Action("Savegame", 102, Savegame),
        DebugOption.Action("Internet", 105, Internet),
        DebugOption.Action("Ads", 110, Ads),
    ];

    public void App() => EnableContainer(() => new AppCheatContainer(_contexts, _services));

    public void Savegame() => EnableContainer(() => new SavegameCheatContainer(_contexts, _services, _section));

    public void Internet() => EnableContainer(() => new InternetConnectionCheatContainer(_contexts, _services));

    public void Ads() => EnableContainer(() => new AdCheatContainer(_contexts, _services));

    public void Hints() => EnableContainer(() => new HintCheatsContainer(_contexts, _services));

    public void Level() => EnableContainer(() => new LevelCheatsContainer(_contexts, _services));

    public void Event() => EnableContainer(() => new EventPack.EventCheatContainer(_contexts, _services));

    public void EnableContainer<T>(Func<T> create)
        where T : AbstractCheatContainer
    {
        ClearContainer();
        AddContainer(_containerPool.TryGetValue(typeof(T), out var kept) ? kept : create());
    }

    public void ClearContainer()
    {
        if (Active is { } active)
        {
            _containerPool.TryAdd(active.GetType(), active);
        }
        Active = null;
    }

    public void AddContainer(AbstractCheatContainer container)
    {
        Active = container;
        ActiveChanged?.Invoke();
    }
}

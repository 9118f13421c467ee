using System.ComponentModel;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Cheats;

/// <summary>
/// A group of the debug panel: its label and its options. It tells the panel when a value changed
/// (the event's handler list is swapped atomically, so handlers may come and go from any thread).
/// </summary>
public abstract class AbstractCheatContainer(Contexts contexts, GameServices services) : INotifyPropertyChanged
{
    protected readonly Contexts _contexts = contexts;

    protected readonly GameServices _services = services;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>The group's label in the panel.</summary>
    public abstract string CategoryName { get; }

    /// <summary>The group's options in the order the panel lists them (ascending sort key, stable).</summary>
    public IReadOnlyList<DebugOption> Options => [.. CreateOptions().OrderBy(o => o.SortKey)];

    protected GameContext gameContext => _contexts.game;

    protected ServiceContext serviceContext => _contexts.service;

    protected AppContext appContext => _contexts.app;

    protected abstract IEnumerable<DebugOption> CreateOptions();

    protected void Reload() => GameLog.Error("Reload not implemented");

    protected void OnPropertyChanged(string propertyName) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));
}

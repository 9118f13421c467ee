using Ostrivel.Game.Services;

namespace Ostrivel.Game.Tests.Play.Support;

/// <summary>Background work the test runs: at once on the calling thread, or held until the test releases it.</summary>
public sealed class ScriptedWork : IBackgroundWork
{
    private readonly List<Action> _held = [];

    /// <summary>Hold started work instead of running it inline.</summary>
    public bool Hold { get; set; }

    public int Started { get; private set; }

    public int HeldCount => _held.Count;

    public void Start(string name, Action work)
    {
        Started++;
        if (Hold)
        {
            _held.Add(work);
        }
        else
        {
            work();
        }
    }

    /// <summary>Runs every held work item, oldest first.</summary>
    public void ReleaseAll()
    {
        var work = _held.ToArray();
        _held.Clear();
        foreach (var item in work)
        {
            item();
        }
    }
}

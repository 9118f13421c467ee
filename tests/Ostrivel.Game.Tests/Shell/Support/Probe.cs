using Ostrivel.Ecs;

namespace Ostrivel.Game.Tests.Shell.Support;

/// <summary>A system that counts its passes and writes its tear-down into a shared list.</summary>
public sealed class Probe(string name, List<string>? tearDowns = null, Action? onTearDown = null) : IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    public int Executes { get; private set; }

    public int Cleanups { get; private set; }

    public void Execute() => Executes++;

    public void Cleanup() => Cleanups++;

    public void TearDown()
    {
        onTearDown?.Invoke();
        tearDowns?.Add(name);
    }
}

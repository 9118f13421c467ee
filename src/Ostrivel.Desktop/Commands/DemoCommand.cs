using Ostrivel.Desktop.Demos.EngineDemo;

namespace Ostrivel.Desktop.Commands;

/// <summary><c>demo [--screenshot &lt;file&gt; --frames &lt;n&gt;]</c>: a scene that shows what the engine layer draws.</summary>
public static class DemoCommand
{
    public static int Run(string[] args) => GameCommand.RunWindow(args, new DemoEntry(), "Ostrivel demo");
}

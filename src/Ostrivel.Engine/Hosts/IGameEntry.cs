namespace Ostrivel.Engine;

/// <summary>
/// The game's one entry point. A host calls <see cref="OnStart"/> once, <see cref="OnUpdate"/> every frame
/// (after input was delivered, before tweens, behaviours and drawing), <see cref="OnPause"/> when the window loses
/// or regains focus or is minimised, and <see cref="OnQuit"/> when the run ends. While paused the host runs no
/// frames (it only repaints), so an entry that must react before suspending runs its extra pass inside
/// <see cref="OnPause"/>. Exceptions from any of these are logged and the run goes on.
/// </summary>
public interface IGameEntry
{
    public void OnStart(EngineContext engine);
    public void OnUpdate();
    public void OnPause(bool paused);
    public void OnQuit();
}

/// <summary>An entry that does nothing: the window opens, empty.</summary>
public sealed class EmptyGameEntry : IGameEntry
{
    public void OnStart(EngineContext engine) { }
    public void OnUpdate() { }
    public void OnPause(bool paused) { }
    public void OnQuit() { }
}

using Ostrivel.Ecs;

namespace Ostrivel.Game.Session;

/// <summary>Records when the game systems started; reminders are timed from this moment.</summary>
public sealed class SessionBeginSystem(Contexts contexts, TimeProvider time) : IInitializeSystem
{
    public void Initialize() => contexts.app.ReplaceSessionStartDate(time.GetUtcNow().UtcDateTime);
}

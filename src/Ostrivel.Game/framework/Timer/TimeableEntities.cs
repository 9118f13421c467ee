using Ostrivel.Game.Framework.Timer;

// The two contexts whose entities carry timers.
public partial class GameEntity : ITimeableEntity
{
}

public partial class AppEntity : ITimeableEntity
{
}

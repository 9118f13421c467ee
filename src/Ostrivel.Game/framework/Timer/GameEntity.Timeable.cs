using Ostrivel.Game.Framework.Timer;

public sealed partial class GameEntity : ITimeableEntity;

/*
 * Marks a Game or Ui entity by presence alone, without data.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[Game]
[Ui]
public sealed class PooledComponent : IComponent;

using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Rotation of the camera framing.</summary>
[Game]
public sealed class RotationComponent : IComponent
{
    public Quaternion Value;
}

/*
 * Stores a volume as a float on entities of the Audio context.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[Audio]
public sealed class VolumeComponent : IComponent
{
    public float Value;
}

namespace Ostrivel.Game.Framework.Destroy;

/// <summary>End-of-pass destruction of flagged entities; at quit, of every Game, Audio and App entity in that order.</summary>
public sealed class DestroyFeature : Feature
{
    public DestroyFeature(Contexts contexts)
    {
        Add(new GameDestroySystem(contexts));
        Add(new AudioDestroySystem(contexts));
        Add(new AppDestroySystem(contexts));
    }
}

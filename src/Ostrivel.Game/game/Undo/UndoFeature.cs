using Ostrivel.Game.Services;

namespace Ostrivel.Game.Undo;

/// <summary>The record of a level's moves and their take-back.</summary>
public sealed class UndoFeature : Feature
{
    public UndoFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Add(new ResetUndoStackSystem(contexts));
        // UndoStackSystem records the Move request before PlayerMovingSystem in PlayerFeature, later in the tree, ends it.
        Add(new UndoStackSystem(contexts));
        Add(new UndoQueueSystem(contexts));
        Add(new UndoSystem(contexts));
    }
}

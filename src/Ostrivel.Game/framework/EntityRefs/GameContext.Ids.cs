/// <summary>The Game context's id counter; ids are handed out on creation and never reused in a run.</summary>
public sealed partial class GameContext
{
    private long _nextId;

    /// <summary>Returns the next id and advances the counter.</summary>
    public long GetNextId() => _nextId++;

    /// <summary>Starts the counter from 0 again; only before the first entity exists.</summary>
    public void ResetIds() => _nextId = 0;
}

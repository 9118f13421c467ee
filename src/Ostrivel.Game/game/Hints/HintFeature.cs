using Ostrivel.Game.Services;

namespace Ostrivel.Game.Hints;

/// <summary>Hints: the per-level hint level, buying one with coins, the rewind and the marked tiles, and their savegame.</summary>
public sealed class HintFeature : Feature
{
    public HintFeature(Contexts contexts, GameServices services)
    {
        Add(new HintResetSystem(contexts));
        Add(new HintRemoveSystem(contexts));
        Add(new HintSavegameLoadSystem(contexts));
        Add(new HintBuyCompleteSystem(contexts));
        Add(new ShowHintSystem(contexts));
        Add(new MaxHintsSystem(contexts));
        Add(new HintSystem(contexts));
        Add(new TrackHintSystem(contexts));
        Add(new HintSavegameSaveSystem(contexts));
        Add(new HintSavegameRemoveSystem(contexts));
    }
}

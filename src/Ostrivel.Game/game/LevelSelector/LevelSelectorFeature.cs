using Ostrivel.Game.Services;

namespace Ostrivel.Game.LevelSelector;

/// <summary>The level selector screen; it has no systems of its own, its views act on the level start request.</summary>
public sealed class LevelSelectorFeature : Feature
{
    public LevelSelectorFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        if (services.Engine is { } engine)
        {
            LevelSelectorTemplate.Register(engine.Templates);
            PuzzleSelectorTemplate.Register(engine.Templates);
        }
    }
}

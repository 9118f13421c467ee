/*
 * Sets up the board's view templates and the system that creates its background.
 */
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Board;

/// <summary>The board's presentation.</summary>
public sealed class BoardFeature : Feature
{
    public BoardFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);

        // Without an engine the templates are skipped, but the system is still added.
        if (services.Engine is { } engine)
        {
            BoardViews.Register(engine.Templates);
        }

        Add(new CreateBackgroundSystem(contexts));
    }
}

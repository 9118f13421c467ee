using Ostrivel.Game.Framework.App;

namespace Ostrivel.Game.Board;

/// <summary>The board's presentation.</summary>
public sealed class BoardFeature : Feature
{
    public BoardFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);

        // Board view templates (tiles, background): BoardViews.Register(services.Engine.Templates) goes here.

        Add(new CreateBackgroundSystem(contexts));
    }
}

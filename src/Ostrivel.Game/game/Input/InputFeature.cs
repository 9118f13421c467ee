/*
 * Registers the input view's template when there is an engine, then adds the systems that turn off
 * multi-touch and create the view from that template by name.
 */
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Input;

/// <summary>The board's pointer input; it owns the input view's template.</summary>
public sealed class InputFeature : Feature
{
    public InputFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        if (services.Engine is { } engine)
        {
            InputViewTemplate.Register(engine.Templates);
        }

        Add(new DisableMultiTouchSystem(services.Platform));
        Add(new CreateInputViewSystem(contexts));
    }
}

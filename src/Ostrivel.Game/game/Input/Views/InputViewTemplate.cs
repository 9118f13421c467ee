/*
 * Registers a builder under the name CreateInputViewSystem asks for; it makes a canvas-filling
 * node with the InputView component.
 */
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Input;

/// <summary>The input view's node: a transparent receiver over the whole canvas.</summary>
public static class InputViewTemplate
{
    public static void Register(TemplateRegistry templates) => templates.Register(InputView.TemplateName, Build);

    private static Node Build()
    {
        var root = new RectNode(InputView.TemplateName);
        root.FillParent();
        var receiver = root.AddComponent<Image>();
        // Alpha 0 keeps the image unseen while it covers the canvas.
        receiver.Color = new Color(0f, 0f, 0f, 0f);
        root.AddComponent<InputView>();
        return root;
    }
}

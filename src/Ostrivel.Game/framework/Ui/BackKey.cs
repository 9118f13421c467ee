using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>
/// Something the desktop's back key (Escape) acts on: a screen's close button, or a panel that hides
/// itself. <see cref="Press"/> does what a tap would and says whether it acted (a button that cannot be
/// pressed now does nothing, and the key goes to what lies below).
/// </summary>
public sealed class BackKey : Behaviour
{
    public Func<bool> Press { get; init; } = () => false;

    /// <summary>Marks <paramref name="button"/> as its screen's way back.</summary>
    public static void On(IconButton button) => button.Node.AddComponent(new BackKey { Press = button.Click });

    public static void On(SimpleButton button) => button.Node.AddComponent(new BackKey { Press = button.Click });
}

/// <summary>
/// Escape is the desktop's back button: it presses the way back of the topmost screen on show, the
/// one drawn last on the highest canvas, exactly as a tap on its close button would. With no screen
/// open (the play screen) it does nothing. Lives on the main canvas.
/// </summary>
public sealed class BackKeyHandler : Behaviour
{
    protected override void Update()
    {
        if (!Context.Input.WasKeyPressed(Key.Escape))
        {
            return;
        }

        var canvases = Node.Scene!.Roots.OfType<Canvas>().Where(c => c.ActiveSelf).OrderByDescending(c => c.SortOrder).ToList();
        foreach (var canvas in canvases)
        {
            if (PressTopmost(canvas))
            {
                return;
            }
        }
    }

    // Later siblings are drawn over earlier ones, and children over their parent.
    private static bool PressTopmost(Node node)
    {
        if (!node.ActiveSelf)
        {
            return false;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (PressTopmost(node.Children[i]))
            {
                return true;
            }
        }

        return node.GetComponent<BackKey>() is { Enabled: true } back && back.Press();
    }
}

using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>
/// The icon images drawn by the desktop's icon render command into content/Images/Icons. A missing
/// file leaves the image blank rather than stopping the screen: the icons are art, not state.
/// </summary>
public static class UiIcons
{
    public const string Folder = "Images/Icons/";

    public const string Undo = "Undo";
    public const string Hint = "Hint";
    public const string Coin = "Coin";
    public const string Daily = "Daily";
    public const string Exit = "Exit";
    public const string Close = "Close";
    public const string Lock = "Lock";
    public const string Tick = "Tick";
    public const string Next = "Next";
    public const string Arrow = "Arrow";
    public const string Levels = "Levels";
    public const string Particle = "CoinParticle";
    public const string Shop = "Shop";
    public const string Settings = "Settings";
    public const string Gift = "Gift";

    /// <summary>Every icon the render command draws, by name.</summary>
    public static IReadOnlyList<string> All { get; } = [Undo, Hint, Coin, Daily, Exit, Close, Lock, Tick, Next, Arrow, Levels, Particle, Shop, Settings, Gift];

    public static Texture? Load(EngineContext? engine, string name) => engine?.Graphics.LoadTexture(Folder + name);

    /// <summary>Shows the coin for the label's &lt;sprite=0&gt; tag.</summary>
    public static void UseCoinSprite(Text label)
    {
        var coin = Load(label.Context, Coin);
        if (label.Sprites.Count == 0)
        {
            label.Sprites.Add(coin);
        }
        else
        {
            label.Sprites[0] = coin;
        }
    }

    /// <summary>Puts the named icon on an image when it wakes (templates are built before they are in a scene).</summary>
    public static void Show(Image image, string name) => image.Texture = Load(image.Context, name);
}

/// <summary>Loads an icon into its image when the image's object wakes in a scene.</summary>
public sealed class IconImage : Behaviour
{
    public string Icon { get; set; } = "";

    protected override void Awake()
    {
        var image = Node.GetComponent<Image>();
        if (image is not null)
        {
            UiIcons.Show(image, Icon);
        }
    }
}

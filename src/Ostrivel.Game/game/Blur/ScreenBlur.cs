using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.Blur;

/// <summary>
/// Blurs the world behind the full-screen screens. Every screen that opens holds the blur and lets it
/// go when it has closed; the world shows sharp again only when the last holder lets go, so closing one
/// screen while another is still open keeps the blur.
/// </summary>
public sealed class ScreenBlur : Behaviour
{
    /// <summary>Below the main canvas, above the world.</summary>
    public const int CoverSortOrder = -10;

    private KawaseBlur? _blur;
    private RenderTexture? _capture;
    private Canvas? _cover;
    private Image? _coverImage;

    /// <summary>How many screens hold the blur.</summary>
    public int Holders { get; private set; }

    public bool IsBlurred => Holders > 0;

    /// <summary>The blur of the main camera, made on first use; none before the camera is known.</summary>
    public static ScreenBlur? Of(GameContext game)
    {
        if (!game.hasMainCamera || game.mainCamera.Value.Node is not { } node)
        {
            return null;
        }

        return node.GetComponent<ScreenBlur>() ?? node.AddComponent(new ScreenBlur());
    }

    public void Hold()
    {
        Holders++;
        if (Holders == 1)
        {
            Show();
        }
    }

    public void Release()
    {
        if (Holders == 0)
        {
            return;
        }

        Holders--;
        if (Holders == 0 && _cover is not null)
        {
            _cover.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        _blur?.Dispose();
        if (_capture is not null)
        {
            Context.Graphics.Release(_capture);
        }

        _cover?.Destroy();
    }

    private void Show()
    {
        var camera = Node.GetComponent<Camera>();
        if (camera is null)
        {
            return;
        }

        var screen = Context.Screen;
        if (_capture is null || _capture.Width != screen.Width || _capture.Height != screen.Height)
        {
            if (_capture is not null)
            {
                Context.Graphics.Release(_capture);
            }

            _capture = Context.Graphics.CreateRenderTexture(screen.Width, screen.Height, "ScreenBlurCapture");
        }

        // One still of the world is enough: nothing behind a full-screen screen moves while it is open.
        var target = camera.TargetTexture;
        camera.TargetTexture = _capture;
        Context.Graphics.Render(camera);
        camera.TargetTexture = target;
        _blur ??= new KawaseBlur(Context.Graphics, new KawaseBlurSettings { BlurPasses = 4, Downsample = 2 });
        var blurred = _blur.Execute(_capture);

        if (_cover is null)
        {
            _cover = Widgets.Canvas(Context, "ScreenBlur", CoverSortOrder);
            var image = new RectNode("Blurred");
            image.FillParent();
            _coverImage = image.AddComponent(new Image { RaycastTarget = false });
            _cover.AddChild(image);
        }

        _coverImage!.Texture = blurred;
        _cover.SetActive(true);
    }
}

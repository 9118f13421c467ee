using System.Numerics;

namespace Ostrivel.Engine.World;

/// <summary>
/// Looks along its node's +z with its node's +y up, in the left-handed world frame. Orthographic cameras show
/// <see cref="OrthographicSize"/> world units above and below the centre; perspective ones a vertical field of
/// view. The matrices below put the view into the right-handed, z-flipped frame the device expects: this is
/// the one place the handedness changes.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.12f, 0.13f, 0.18f);

    /// <summary>When false the camera draws over what is there instead of clearing first.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Cameras draw in ascending depth.</summary>
    public int Depth { get; set; }

    /// <summary>Draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Pixel size of what the camera draws into: its target texture, else the screen.</summary>
    public Vector2 PixelSize => TargetTexture is { } target
        ? new Vector2(target.Width, target.Height)
        : Node?.Scene?.Context.Screen is { } screen ? new Vector2(screen.Width, screen.Height) : new Vector2(540f, 960f);

    public float Aspect => PixelSize.Y <= 0f ? 1f : PixelSize.X / PixelSize.Y;

    /// <summary>World to view (left-handed, camera looking along +z).</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>The view matrix the device uses: world to view, then z flipped into the right-handed frame.</summary>
    public Matrix4x4 DeviceView => WorldToCamera * FlipZ;

    public Matrix4x4 DeviceProjection => Orthographic
        ? Matrix4x4.CreateOrthographic(OrthographicSize * 2f * Aspect, OrthographicSize * 2f, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * (MathF.PI / 180f), Aspect, NearClip, FarClip);

    /// <summary>The ray from the camera through a screen pixel (origin top-left, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ndcX = screen.X / PixelSize.X * 2f - 1f;
        var ndcY = 1f - screen.Y / PixelSize.Y * 2f;
        Matrix4x4.Invert(DeviceView * DeviceProjection, out var inverse);
        var near = Unproject(new Vector4(ndcX, ndcY, 0f, 1f), inverse);
        var far = Unproject(new Vector4(ndcX, ndcY, 1f, 1f), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>The screen pixel (origin top-left, y down) where a world point appears; z is its distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), DeviceView * DeviceProjection);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var depth = Vector3.Transform(world, WorldToCamera).Z;
        return new Vector3((ndc.X + 1f) * 0.5f * PixelSize.X, (1f - ndc.Y) * 0.5f * PixelSize.Y, depth);
    }

    private static Vector3 Unproject(Vector4 ndc, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    internal override void OnLiveChanged(Scene scene, bool live)
    {
        if (live)
        {
            scene.Cameras.Add(this);
        }
        else
        {
            scene.Cameras.Remove(this);
        }
    }
}

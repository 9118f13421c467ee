using System.Numerics;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.Framework.CameraFitting;

/// <summary>Where a camera stands to show a box in full, looking along its rotation's +z.</summary>
public static class CameraFit
{
    /// <summary>An orthographic camera's distance in front of the box's centre plane.</summary>
    public const float OrthographicDistance = 10f;

    /// <summary>The orthographic size (half height) that shows the box's extents at the aspect.</summary>
    public static float OrthographicSize(Vector3 extents, float aspect) => MathF.Max(extents.Y, extents.X / aspect);

    /// <summary>The camera position at <paramref name="distance"/> behind the box's centre (at z = 0) along the rotation.</summary>
    public static Vector3 PositionBehind(Box box, Quaternion rotation, float distance) =>
        new Vector3(box.Center.X, box.Center.Y, 0f) + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation);

    /// <summary>
    /// A perspective camera's distance that fits the box, measured in the camera's frame as placed
    /// before the fit (<paramref name="worldToCamera"/>).
    /// </summary>
    public static float PerspectiveDistance(Box box, Matrix4x4 worldToCamera, float verticalFieldOfViewDegrees, float aspect)
    {
        var lo = Vector3.Transform(box.Center - box.Extents, worldToCamera);
        var hi = Vector3.Transform(box.Center + box.Extents, worldToCamera);
        var halfWidth = (hi.X - lo.X) / 2f;
        var halfHeight = (hi.Y - lo.Y) / 2f;
        var halfDepth = MathF.Abs(hi.Z - lo.Z) / 2f;
        var t = MathF.Tan(verticalFieldOfViewDegrees / 2f * MathF.PI / 180f);
        return MathF.Max(halfWidth / aspect / t + halfDepth, halfHeight / t + halfDepth);
    }

    /// <summary>Places <paramref name="camera"/> so that it shows the box, looking along <paramref name="rotation"/>.</summary>
    public static void Apply(Engine.World.Camera camera, Box box, Quaternion rotation)
    {
        float distance;
        if (camera.Orthographic)
        {
            camera.OrthographicSize = OrthographicSize(box.Extents, camera.Aspect);
            distance = OrthographicDistance;
        }
        else
        {
            distance = PerspectiveDistance(box, camera.WorldToCamera, camera.FieldOfView, camera.Aspect);
        }

        camera.Node.Position = PositionBehind(box, rotation, distance);
        camera.Node.Rotation = rotation;
    }
}

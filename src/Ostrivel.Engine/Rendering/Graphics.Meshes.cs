using Ostrivel.Engine.World;

namespace Ostrivel.Engine;

/// <summary>A graphics device that keeps uploaded copies of meshes.</summary>
internal interface IMeshReleaser
{
    /// <summary>Frees the device copy of <paramref name="mesh"/>, if it has one.</summary>
    public void Release(Mesh mesh);
}

public sealed partial class Graphics
{
    /// <summary>
    /// Frees the device buffers of a mesh that will not be drawn again (a mesh that is replaced or whose
    /// owner ends). Drawing it later uploads it afresh; a mesh never drawn costs nothing.
    /// </summary>
    public void Release(Mesh mesh)
    {
        if (_backend is IMeshReleaser releaser)
        {
            releaser.Release(mesh);
        }

        mesh.Handle = null;
    }
}

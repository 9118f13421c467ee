/*
 * Frees a mesh's device buffers on request; taking the handle off the shared list first makes a
 * repeated release do nothing.
 */
using RL = Raylib_cs.Raylib;

namespace Ostrivel.Engine.Raylib;

internal sealed partial class RaylibGraphics : IMeshReleaser
{
    /// <summary>Meshes with buffers on the device now.</summary>
    internal int UploadedMeshCount => _meshes.Count;

    public void Release(World.Mesh mesh)
    {
        if (mesh.Handle is MeshHandle handle && _meshes.Remove(handle))
        {
            RL.UnloadMesh(handle.Device);
        }
    }
}

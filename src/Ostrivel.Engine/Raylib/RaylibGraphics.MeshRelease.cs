using RL = Raylib_cs.Raylib;

namespace Ostrivel.Engine.Raylib;

internal sealed partial class RaylibGraphics : IMeshReleaser
{
    public void Release(World.Mesh mesh)
    {
        if (mesh.Handle is MeshHandle handle && _meshes.Remove(handle))
        {
            RL.UnloadMesh(handle.Device);
        }
    }
}

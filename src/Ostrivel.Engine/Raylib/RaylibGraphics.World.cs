/*
 * Draws 3D meshes between BeginWorld, which loads the camera matrices, and EndWorld, which puts
 * the 2D state back. DrawMesh uploads the mesh if needed, finds the compiled shader, writes the
 * material's parameters and sets the device state before drawing. Uploaded buffers and compiled
 * shaders are kept in _meshes and _shaders, so later draws reuse them until DisposeMeshes frees
 * what is left.
 */
using System.Numerics;
using Ostrivel.Engine.World;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;
using RlTexture = Raylib_cs.Texture2D;

namespace Ostrivel.Engine.Raylib;

internal sealed unsafe partial class RaylibGraphics
{
    /// <summary>
    /// Used when a shader brings no vertex source. raylib binds the inputs and mvp by these names,
    /// and a fragment source paired with it receives fragTexCoord and fragColor.
    /// </summary>
    private const string DefaultVertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const int CullFront = 0;
    private const int CullBack = 1;
    /// <summary>
    /// Handles whose buffers are live. A handle must leave this list when its buffers are freed, or
    /// DisposeMeshes would free them again.
    /// </summary>
    private readonly List<MeshHandle> _meshes = [];
    private readonly Dictionary<World.Shader, ShaderHandle> _shaders = [];

    /// <summary>
    /// Pushes only the projection, which EndWorld pops, so the two calls must pair up; the
    /// model-view matrix is overwritten and later reset to identity.
    /// </summary>
    public void BeginWorld(Camera camera)
    {
        // Draws the quads queued so far under the old matrices before these change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(camera.DeviceProjection.ToDevice());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(camera.DeviceView.ToDevice());
        Rlgl.EnableDepthTest();
        // Front faces wind clockwise on screen, the device's back-face order: cull its front faces instead.
        Rlgl.SetCullFace(CullFront);
    }

    public void EndWorld()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        // The last material may have left depth writes or culling off, so both are switched back
        // on here.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>
    /// Draws at once instead of joining the batch. Depth test, depth writes and culling are set
    /// either way, so none carries over from the previous material.
    /// </summary>
    public void DrawMesh(World.Mesh mesh, World.Material material, in Matrix4x4 world)
    {
        var deviceMesh = Upload(mesh);
        var shader = ShaderFor(material.Shader);
        ApplyParameters(shader, material);

        if (material.DepthTest)
        {
            Rlgl.EnableDepthTest();
        }
        else
        {
            Rlgl.DisableDepthTest();
        }

        if (material.DepthWrite)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        if (material.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        else
        {
            Rlgl.EnableBackfaceCulling();
        }

        var blended = material.Blend != World.BlendMode.Opaque;
        if (blended)
        {
            RL.BeginBlendMode(ToDevice(material.Blend));
        }

        RL.DrawMesh(deviceMesh, shader.Material, world.ToDevice());
        if (blended)
        {
            RL.EndBlendMode();
        }
    }

    private static void ApplyParameters(ShaderHandle shader, World.Material material)
    {
        var program = shader.Material.Shader;
        foreach (var (name, value) in material.FloatMap)
        {
            RL.SetShaderValue(program, shader.Location(name), value, ShaderUniformDataType.Float);
        }

        foreach (var (name, value) in material.ColorMap)
        {
            RL.SetShaderValue(program, shader.Location(name), new Vector4(value.R, value.G, value.B, value.A), ShaderUniformDataType.Vec4);
        }

        foreach (var (name, value) in material.VectorMap)
        {
            RL.SetShaderValue(program, shader.Location(name), value, ShaderUniformDataType.Vec4);
        }

        // Texture 0 is "_MainTex" (sampler texture0); further textures take the next map slots under their own names.
        var maps = shader.Material.Maps;
        // Without a main texture the shader samples plain white, which leaves a multiplied colour
        // unchanged.
        maps[0].Texture = material.MainTexture is { } main ? DeviceTexture(main).Texture : WhiteTexture;
        var slot = 1;
        foreach (var (name, texture) in material.TextureMap)
        {
            // Only slots 1 to 3 take further textures; names met after that are passed over. Two
            // extra textures fill slots 1 and 2, and the loop below clears slot 3.
            if (name == World.Material.MainTex || slot > 3)
            {
                continue;
            }

            // raylib's DrawMesh binds map n to texture unit n and writes n to the uniform at this
            // location entry. Locs and Maps are pointers, so writing through these struct copies
            // reaches the cached material.
            program.Locs[(int)ShaderLocationIndex.MapAlbedo + slot] = shader.Location(name);
            maps[slot].Texture = DeviceTexture(texture).Texture;
            slot++;
        }
        // Materials with the same shader share these maps, so slots left over from the previous
        // one are emptied.
        for (; slot <= 3; slot++)
        {
            maps[slot].Texture = default;
        }
    }

    /// <summary>
    /// Wraps the texture rlgl creates for itself; it is not owned here and must not be unloaded.
    /// </summary>
    private static RlTexture WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>
    /// Compiles a shader on first use and returns the cached handle afterwards. A failed compile
    /// throws before anything is cached, so the next use tries again.
    /// </summary>
    private ShaderHandle ShaderFor(World.Shader shader)
    {
        if (_shaders.TryGetValue(shader, out var handle))
        {
            return handle;
        }

        var program = RL.LoadShaderFromMemory(shader.VertexSource ?? DefaultVertexShader, shader.FragmentSource);
        if (!RL.IsShaderValid(program))
        {
            throw new InvalidOperationException($"Shader '{shader.Name}' did not compile (see the log above)");
        }

        // The default material supplies the maps array that ApplyParameters fills; only its shader
        // is replaced.
        var material = RL.LoadMaterialDefault();
        material.Shader = program;
        handle = new ShaderHandle(material);
        _shaders[shader] = handle;
        return handle;
    }

    /// <summary>
    /// Returns the mesh's device buffers, rebuilding them when mesh.Version differs from the
    /// uploaded one. Data changed without a new version is not sent.
    /// </summary>
    private RlMesh Upload(World.Mesh mesh)
    {
        if (mesh.Handle is MeshHandle existing && existing.Version == mesh.Version)
        {
            return existing.Device;
        }

        if (mesh.Handle is MeshHandle stale)
        {
            RL.UnloadMesh(stale.Device);
            _meshes.Remove(stale);
        }

        var vertices = mesh.VertexArray;
        var triangles = mesh.TriangleArray;
        // Indices are sent as 16-bit values; 65535 vertices need indices up to 65534, which still
        // fit.
        if (vertices.Length > ushort.MaxValue)
        {
            throw new InvalidOperationException($"Mesh '{mesh.Name}' has {vertices.Length} vertices; at most {ushort.MaxValue} can be drawn");
        }

        // Integer division drops an incomplete triangle: 7 indices give 2 triangles, and the
        // seventh is not drawn.
        var device = new RlMesh { VertexCount = vertices.Length, TriangleCount = triangles.Length / 3 };
        // These arrays come from raylib's allocator because UnloadMesh releases them with the
        // matching free.
        device.Vertices = (float*)RL.MemAlloc((uint)(vertices.Length * 3 * sizeof(float)));
        device.TexCoords = (float*)RL.MemAlloc((uint)(vertices.Length * 2 * sizeof(float)));
        device.Colors = (byte*)RL.MemAlloc((uint)(vertices.Length * 4));
        device.Indices = (ushort*)RL.MemAlloc((uint)(triangles.Length * sizeof(ushort)));
        var colors = mesh.ColorArray;
        var uvs = mesh.UvArray;
        var normals = mesh.NormalArray;
        // Normals are sent only when there is one per vertex; otherwise the pointer stays null,
        // which the copy loop checks.
        if (normals.Length == vertices.Length && normals.Length > 0)
        {
            device.Normals = (float*)RL.MemAlloc((uint)(vertices.Length * 3 * sizeof(float)));
        }

        for (var i = 0; i < vertices.Length; i++)
        {
            device.Vertices[i * 3] = vertices[i].X;
            device.Vertices[i * 3 + 1] = vertices[i].Y;
            device.Vertices[i * 3 + 2] = vertices[i].Z;
            // Missing texture coordinates become zero and missing colours white, so either array
            // may be short or empty.
            var uv = i < uvs.Length ? uvs[i] : Vector2.Zero;
            device.TexCoords[i * 2] = uv.X;
            device.TexCoords[i * 2 + 1] = uv.Y;
            var color = i < colors.Length ? colors[i] : Color.White;
            device.Colors[i * 4] = color.R8;
            device.Colors[i * 4 + 1] = color.G8;
            device.Colors[i * 4 + 2] = color.B8;
            device.Colors[i * 4 + 3] = color.A8;
            if (device.Normals != null)
            {
                device.Normals[i * 3] = normals[i].X;
                device.Normals[i * 3 + 1] = normals[i].Y;
                device.Normals[i * 3 + 2] = normals[i].Z;
            }
        }
        for (var i = 0; i < triangles.Length; i++)
        {
            device.Indices[i] = (ushort)triangles[i];
        }

        // Writes the buffer ids into the struct, so the handle must be made from it afterwards.
        RL.UploadMesh(ref device, false);

        var handle = new MeshHandle(device, mesh.Version);
        mesh.Handle = handle;
        _meshes.Add(handle);
        return device;
    }

    /// <summary>
    /// Part of Dispose. Both caches are cleared after unloading, so a second call finds nothing to
    /// free.
    /// </summary>
    private void DisposeMeshes()
    {
        foreach (var mesh in _meshes)
        {
            RL.UnloadMesh(mesh.Device);
        }

        _meshes.Clear();
        foreach (var shader in _shaders.Values)
        {
            RL.UnloadShader(shader.Material.Shader);
        }

        _shaders.Clear();
    }

    private sealed record MeshHandle(RlMesh Device, int Version);

    private sealed class ShaderHandle(RlMaterial material)
    {
        private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

        public RlMaterial Material { get; } = material;

        /// <summary>
        /// Looks each name up on the device once. A name the shader lacks gives -1, which is cached
        /// too and which uniform writes ignore.
        /// </summary>
        public int Location(string name)
        {
            if (!_locations.TryGetValue(name, out var location))
            {
                location = RL.GetShaderLocation(Material.Shader, name);
                _locations[name] = location;
            }
            return location;
        }
    }
}

/*
 * Turns a scene into an ordered run of backend calls. Draw sorts cameras and mesh renderers, fills
 * the texture targets first so that the screen pass can show their new contents, then draws screen
 * cameras and canvases into one screen target. Render does the texture step for a single camera,
 * outside a frame. Both go through DrawWorld, which reads the shared _renderers list, so
 * SortRenderers has to run before it.
 */
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine;

/// <summary>Draws one frame: cameras that render into textures, then the screen cameras by depth, then the canvases.</summary>
internal sealed class SceneRenderer
{
    private readonly List<Camera> _cameras = [];
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Canvas> _canvases = [];

    public Color ScreenBackground { get; set; } = new(0.08f, 0.09f, 0.12f);

    public void Draw(Scene scene, IGraphicsBackend backend)
    {
        SortCameras(scene.Cameras);
        SortRenderers(scene.MeshRenderers);

        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is not { } target)
            {
                continue;
            }

            backend.BeginTarget(target, camera.ClearsBackground ? camera.BackgroundColor : null);
            DrawWorld(camera, backend);
            backend.EndTarget();
        }

        // The screen is cleared once, so the first screen camera in depth order decides the colour
        // and later ones draw over its result. ScreenBackground is used when there is no screen
        // camera or that first one does not clear.
        Color? clear = ScreenBackground;
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is null) { clear = camera.ClearsBackground ? camera.BackgroundColor : ScreenBackground; break; }
        }

        backend.BeginTarget(null, clear);
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is not null)
            {
                continue;
            }

            DrawWorld(camera, backend);
        }

        CanvasTraversal.CollectCanvases(scene, _canvases);
        backend.BeginCanvas();
        foreach (var canvas in _canvases)
        {
            CanvasTraversal.Draw(canvas, backend);
        }

        backend.EndCanvas();
        backend.EndTarget();
    }

    /// <summary>Draws one camera into its target texture at once (for tools that render off screen).</summary>
    public void Render(Camera camera, Scene scene, IGraphicsBackend backend)
    {
        var target = camera.TargetTexture ?? throw new InvalidOperationException($"Camera on {camera.Node} has no target texture");
        SortRenderers(scene.MeshRenderers);
        backend.BeginTarget(target, camera.ClearsBackground ? camera.BackgroundColor : null);
        DrawWorld(camera, backend);
        backend.EndTarget();
    }

    private void DrawWorld(Camera camera, IGraphicsBackend backend)
    {
        backend.BeginWorld(camera);
        foreach (var renderer in _renderers)
        {
            if (renderer.Mesh is not { } mesh || renderer.Material is not { } material)
            {
                continue;
            }

            if (mesh.TriangleArray.Length == 0)
            {
                continue;
            }

            backend.DrawMesh(mesh, material, renderer.Node.WorldMatrix);
        }
        backend.EndWorld();
    }

    /// <summary>
    /// Insertion sort by ascending depth. The strict comparison keeps cameras of equal depth in
    /// scene order: depths 1, 0, 1 become 0, 1, 1 with the first 1 still ahead of the other.
    /// </summary>
    private void SortCameras(List<Camera> cameras)
    {
        _cameras.Clear();
        foreach (var camera in cameras)
        {
            var index = _cameras.Count;
            while (index > 0 && _cameras[index - 1].Depth > camera.Depth)
            {
                index--;
            }

            _cameras.Insert(index, camera);
        }
    }

    /// <summary>
    /// Same stable insertion sort, by render queue. A renderer without a material sorts as queue 0
    /// and stays in the list; DrawWorld passes over it.
    /// </summary>
    private void SortRenderers(List<MeshRenderer> renderers)
    {
        _renderers.Clear();
        foreach (var renderer in renderers)
        {
            var queue = renderer.Material?.RenderQueue ?? 0;
            var index = _renderers.Count;
            while (index > 0 && (_renderers[index - 1].Material?.RenderQueue ?? 0) > queue)
            {
                index--;
            }

            _renderers.Insert(index, renderer);
        }
    }
}

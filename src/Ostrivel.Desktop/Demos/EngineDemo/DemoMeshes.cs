/*
 * Builds two meshes in code, each from parallel lists of positions and colours plus triangle
 * indices. Both give every face its own vertices instead of sharing corners, because colours are
 * stored per vertex and shared ones would blend between faces. Each position therefore needs
 * exactly one colour, added in the same step.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.World;

namespace Ostrivel.Desktop.Demos.EngineDemo;

/// <summary>The demo's meshes, built from vertex lists: a checker board and a two-coloured diamond.</summary>
internal static class DemoMeshes
{
    public static Mesh Checker(int size)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        Color[] tiles = [Color.FromBytes(238, 238, 210), Color.FromBytes(118, 150, 86)];
        for (var x = 0; x < size; x++)
        {
            for (var y = 0; y < size; y++)
        {
            // Index of this tile's first corner. Each tile adds four, so with size 6 the tile at x
            // 1, y 0 is the seventh and starts at 24.
            var first = vertices.Count;
            const float h = 0.5f;
            // Half a unit each way around whole coordinates, so six tiles span -0.5 to 5.5.
            vertices.AddRange([new(x - h, y - h, 0f), new(x - h, y + h, 0f), new(x + h, y + h, 0f), new(x + h, y - h, 0f)]);
            // Neighbours differ by one in x + y, so the colours alternate; (0, 0) is light and (0,
            // 1) dark.
            var color = tiles[(x + y) % 2];
            colors.AddRange([color, color, color, color]);
            // Two triangles that share the diagonal from the first corner to the third.
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        }

        var mesh = new Mesh("Checker");
        mesh.SetVertices([.. vertices]);
        mesh.SetTriangles([.. indices]);
        mesh.SetColors([.. colors]);
        return mesh;
    }

    public static Mesh Diamond()
    {
        var mesh = new Mesh("Diamond");
        Vector3[] ring = [new(0.45f, 0f, 0f), new(0f, 0f, 0.45f), new(-0.45f, 0f, 0f), new(0f, 0f, -0.45f)];
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // The remainder closes the ring: the last edge joins point 3 to point 0.
            var (a, b) = (ring[i], ring[(i + 1) % 4]);
            foreach (var (tip, shade) in new[] { (new Vector3(0f, 0.7f, 0f), 1f), (new Vector3(0f, -0.7f, 0f), 0.6f) })
            {
                // Fakes lighting with fixed shades: upper faces get 1 or 0.8, lower ones 0.6 or
                // 0.48, alternating around the ring so that edges stay visible.
                var light = shade * (i % 2 == 0 ? 1f : 0.8f);
                var first = vertices.Count;
                // Both tips use the edge in the same order, so upper and lower faces wind in
                // opposite directions and the material must be double-sided.
                vertices.AddRange([a, b, tip]);
                var color = new Color(0.95f * light, 0.55f * light, 0.35f * light);
                colors.AddRange([color, color, color]);
                indices.AddRange([first, first + 1, first + 2]);
            }
        }
        mesh.SetVertices([.. vertices]);
        mesh.SetTriangles([.. indices]);
        mesh.SetColors([.. colors]);
        return mesh;
    }
}

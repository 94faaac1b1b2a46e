using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Content.Models;
using Xunit;

namespace Game.Tests.Content;

/// <summary>Loads model templates the way game code does and collects what they draw.</summary>
internal static class ModelTestKit
{
    public static HeadlessHost start()
    {
        var host = HeadlessHost.Start();
        GameBootstrap.Register();
        return host;
    }

    public static GameObject instantiate(string path)
    {
        var prefab = Resources.Load<Prefab>(path);
        Assert.NotNull(prefab);
        var copy = Engine.Object.Instantiate(prefab!);
        Assert.NotNull(copy);
        return copy;
    }

    public static List<Mesh> meshesOf(GameObject root)
    {
        var meshes = new List<Mesh>();
        foreach (var filter in root.GetComponentsInChildren<MeshFilter>(true))
            if (filter.sharedMesh is { } mesh) meshes.Add(mesh);
        foreach (var skinned in root.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            foreach (var mesh in skinned.boneMeshes)
                if (mesh is not null) meshes.Add(mesh);
        return meshes;
    }

    public static int triangleCount(GameObject root) => meshesOf(root).Sum(m => m.triangles.Length / 3);

    /// <summary>
    /// Edges whose welded end points are used by an odd number of triangles: an open seam. Flat shading gives each
    /// face its own vertices, so corners are matched by position.
    /// </summary>
    public static int openEdges(Mesh mesh)
    {
        var vertices = mesh.vertices;
        var triangles = mesh.triangles;
        var ids = new Dictionary<(long, long, long), int>();
        int id(Vector3 v)
        {
            var key = ((long)MathF.Round(v.X * 1e4f), (long)MathF.Round(v.Y * 1e4f), (long)MathF.Round(v.Z * 1e4f));
            if (!ids.TryGetValue(key, out var i)) ids[key] = i = ids.Count;
            return i;
        }
        var edges = new Dictionary<(int, int), int>();
        for (var t = 0; t < triangles.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var a = id(vertices[triangles[t + k]]);
                var b = id(vertices[triangles[t + (k + 1) % 3]]);
                var edge = a < b ? (a, b) : (b, a);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
        return edges.Values.Count(n => n % 2 != 0);
    }
}

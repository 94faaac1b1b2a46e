using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Merges scenery that never moves, once, when a scene is built: every mesh renderer under a root, grouped by
/// material and layer, becomes a few world-space buffers drawn with one call each.
/// </summary>
public static class StaticBatchingUtility
{
    /// <summary>Merges the mesh renderers under <paramref name="root"/> (inactive ones too) where they stand now.</summary>
    public static void Combine(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(true, renderers);
        var batches = new Dictionary<(Material, int), StaticBatch>();
        foreach (var r in renderers)
        {
            if (r.staticSlots is not null) continue;
            var mesh = r.mesh;
            // A mesh too big for one buffer keeps drawing on its own.
            if (mesh is null || mesh.vertexCount > GeometryBuffer.MaxVertices) continue;
            var slots = r.materialSlots;
            var count = System.Math.Min(slots.Length, mesh.subMeshCount);
            if (count == 0) continue;
            var matrix = r.transform.localToWorldMatrix;
            var batchSlots = new StaticBatch?[slots.Length];
            for (var i = 0; i < count; i++)
            {
                if (slots[i] is not { } material) continue;
                var key = (material, r.gameObject.layer);
                if (!batches.TryGetValue(key, out var batch))
                {
                    batch = new StaticBatch(material, r.gameObject.layer);
                    batches[key] = batch;
                }
                batch.Add(r, i, mesh, i, matrix);
                batchSlots[i] = batch;
            }
            r.staticSlots = batchSlots;
        }
    }
}

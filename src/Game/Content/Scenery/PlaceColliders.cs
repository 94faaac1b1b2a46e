using Quarrion.Gunner;

namespace Quarrion.Content.Scenery;

/// <summary>
/// What the weapons strike in a place: one box for the ground and one for each building and larger piece of
/// scenery, every one static scenery that shows a round's impact. They lie on a layer of their own that meets no
/// other layer, so zombies, laid mines and the vehicle never touch them, while every cast on the default layers
/// finds them: the rounds' sweeps, the crosshair's ray, a rocket's aim and a grenade's drag.
/// </summary>
public static class PlaceColliders
{
    public static GameObject build(GameObject root, IReadOnlyList<PlaceSolid> solids)
    {
        LayerMask.Define(SceneryLayer.LAYER, SceneryLayer.NAME);
        for (var layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(SceneryLayer.LAYER, layer);
        var holder = new GameObject("colliders") { layer = SceneryLayer.LAYER };
        holder.transform.SetParent(root.transform, false);
        for (var i = 0; i < solids.Count; i++)
        {
            var solid = solids[i];
            if (!Matrix4x4.Decompose(solid.place, out var scale, out var rotation, out var position))
            {
                Debug.LogWarning("[PlaceColliders] solid " + i + " of " + root.name + " has a placement that is not a turn, a scale and a move; it is left out.");
                continue;
            }
            var go = new GameObject("solid_" + i) { layer = SceneryLayer.LAYER };
            go.transform.SetParent(holder.transform, false);
            go.transform.localPosition = position;
            go.transform.localRotation = rotation;
            go.transform.localScale = scale;
            var box = go.AddComponent<BoxCollider>();
            box.center = solid.centre;
            box.size = solid.size;
            var target = go.AddComponent<CollideObject>();
            target.isStaticScene = true;
            target.particleType = ObjectType.PARTICLE_SPARK;
        }
        return holder;
    }
}

using Quarrion.Content.Models;

namespace Quarrion.Content.Scenery;

/// <summary>
/// The four battlefields' places, by battlefield index: 0 the urban street (mission 1), 1 the forest road, 2 the
/// desert outpost, 3 the snowfield. Each is built under a root as ground, horizon and props by day, and lights and
/// glow shown at night by the place's <see cref="PlaceLook"/>.
/// </summary>
public static class Places
{
    public static readonly string[] NAMES = ["urban", "forest", "desert", "snow"];

    // The boxes the weapons strike are laid out with the meshes; like them they are worked out once.
    private static readonly PlaceSolid[]?[] s_solids = new PlaceSolid[]?[NAMES.Length];

#pragma warning disable CA2255 // The cache must be dropped by every host's reset, including the first.
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterReset() => EngineSystems.RegisterReset(static () => Array.Clear(s_solids));

    /// <summary>Builds the place's parts under <paramref name="root"/>; the caller merges them into static batches.</summary>
    public static PlaceLook build(GameObject root, int index)
    {
        var name = NAMES[index];
        var key = "place " + name;
        PlaceMeshes? m = null;
        PlaceMeshes meshes() => m ??= filled(index);
        ModelNodes.drawn(root, "ground", Vector3.Zero, ModelMeshes.get(key + " ground", b => b.Add(meshes().ground.ToMesh(), Matrix4x4.Identity)), ModelMaterials.ground);
        ModelNodes.drawn(root, "horizon", Vector3.Zero, ModelMeshes.get(key + " horizon", b => b.Add(meshes().horizon.ToMesh(), Matrix4x4.Identity)), ModelMaterials.ground);
        ModelNodes.drawn(root, "props", Vector3.Zero, ModelMeshes.get(key + " props", b => b.Add(meshes().props.ToMesh(), Matrix4x4.Identity)), ModelMaterials.solid);
        var lights = ModelNodes.drawn(root, "lights", Vector3.Zero, ModelMeshes.get(key + " lights", b => b.Add(meshes().lights.ToMesh(), Matrix4x4.Identity)), SceneryMaterials.lights);
        var glow = ModelNodes.drawn(root, "glow", Vector3.Zero, ModelMeshes.get(key + " glow", b => b.Add(meshes().glow.ToMesh(), Matrix4x4.Identity)), SceneryMaterials.glow);
        lights.SetActive(false);
        glow.SetActive(false);
        var look = root.AddComponent<PlaceLook>();
        look.placeName = name;
        (look.day, look.night) = atmospheres(index);
        look.nightObjects = [lights, glow];
        PlaceDetail.attach(root, index);
        PlaceColliders.build(root, s_solids[index] ??= meshes().solids.ToArray());
        return look;
    }

    /// <summary>The boxes the weapons strike in the place (worked out with its meshes, once).</summary>
    public static IReadOnlyList<PlaceSolid> solids(int index) => s_solids[index] ??= filled(index).solids.ToArray();

    public static (PlaceAtmosphere day, PlaceAtmosphere night) atmospheres(int index) => index switch
    {
        0 => (UrbanPlace.day, UrbanPlace.night),
        1 => (ForestPlace.day, ForestPlace.night),
        2 => (DesertPlace.day, DesertPlace.night),
        _ => (SnowPlace.day, SnowPlace.night),
    };

    private static PlaceMeshes filled(int index)
    {
        var m = new PlaceMeshes(211 + index * 37) { seen = PlaceMeshes.facesOrigin };
        switch (index)
        {
            case 0: UrbanPlace.fill(m); break;
            case 1: ForestPlace.fill(m); break;
            case 2: DesertPlace.fill(m); break;
            default: SnowPlace.fill(m); break;
        }
        return m;
    }
}

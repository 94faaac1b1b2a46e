namespace Quarrion.Content.Scenery;

/// <summary>A box the weapons strike, given in a placement's frame (see <see cref="PlaceMeshes.at"/>) by its centre and size there.</summary>
public readonly record struct PlaceSolid(Matrix4x4 place, Vector3 centre, Vector3 size);

namespace Quarrion.Content.Models;

/// <summary>Marks a vehicle model's weapon mount: the garage, the drive-in and the driving scene hang the guns there.</summary>
public sealed class P_WeaponHolderPointGetter : Component
{
    public Transform? holderPoint;
}

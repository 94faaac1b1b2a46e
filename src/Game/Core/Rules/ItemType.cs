namespace Quarrion.Core;

/// <summary>The consumables sold in the item shop.</summary>
public enum ItemType
{
    HEALTH_BAG = 0,
    HAND_GRENADE = 1,
    LANDMINE = 2,
}

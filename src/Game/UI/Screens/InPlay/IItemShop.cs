namespace Quarrion.UI;

/// <summary>The in-play item shop as a weapon asks for it when the player touches an item with none in stock.</summary>
public interface IItemShop
{
    void showItemDialog(ItemType type);
}

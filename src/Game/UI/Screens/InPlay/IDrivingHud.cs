namespace Quarrion.UI;

/// <summary>The driving display as the item shop asks for it: the repair-pack count it shows after a purchase.</summary>
public interface IDrivingHud
{
    void refreshHealthBagNum(int num);
}

using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>The coin store; so far it keeps the balance it is told for when its screen is built.</summary>
public sealed class UIStore : UIBase
{
    public static UIStore? instance;

    public int money;

    protected override void Awake() => claimInstance(ref instance);

    protected override void OnDestroy() => releaseInstance(ref instance);

    public static void refreshMoney(int coins)
    {
        if (instance is not null) instance.money = coins;
    }
}

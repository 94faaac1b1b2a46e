using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>The daily-bonus screen; only its place in the menu's Back handling exists so far.</summary>
public sealed class UIDailyBonus : UIBase
{
    public static UIDailyBonus? instance;

    protected override void Awake() => claimInstance(ref instance);

    protected override void OnDestroy() => releaseInstance(ref instance);
}

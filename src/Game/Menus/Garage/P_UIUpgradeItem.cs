using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>One property row of the upgrade screen: its label, a level bar of five steps and the upgrade button.</summary>
public sealed class P_UIUpgradeItem : Behaviour, IScreenRelayout
{
    public const int LEVEL_COUNT = 5;

    public MyButton? btUpgrade;
    public MyText? txtName;
    public GUITexture? imgLevelProgress;
    public Texture? texUpgraded;
    public Texture? texUnUpgraded;
    public float levleProgressMaxLength;
    public bool isInit;

    protected override void Start() => init();

    /// <summary>Remembers the full bar width once, before any level has shortened it.</summary>
    public void init()
    {
        if (isInit || imgLevelProgress is null) return;
        isInit = true;
        levleProgressMaxLength = imgLevelProgress.pixelInset.width;
    }

    /// <summary>The full bar width follows the bar's picture when the window is resized.</summary>
    public void onScreenRelayout(Vector2 change)
    {
        if (isInit) levleProgressMaxLength *= change.X;
    }

    public void setIsUpgraded(bool enable)
    {
        if (btUpgrade is null) return;
        btUpgrade.changeMainTexture(enable ? texUpgraded : texUnUpgraded);
        btUpgrade.isExtraIgnoreInput = !enable;
    }

    public void refreshLevelProgress(int level)
    {
        init();
        if (imgLevelProgress is null) return;
        var inset = imgLevelProgress.pixelInset;
        inset.width = (float)level / LEVEL_COUNT * levleProgressMaxLength;
        imgLevelProgress.pixelInset = inset;
    }

    public void setName(string name)
    {
        if (txtName is not null) txtName.text = name;
    }
}

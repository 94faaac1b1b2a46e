namespace Quarrion.UI;

/// <summary>The pause screen: resume, restart, quit and options, handled by the mode's states. The Android side shows its feature view meanwhile.</summary>
public sealed class UIPause : UIBase
{
    public static UIPause? instance => SceneContext.current.get<UIPause>();

    public UIPauseGetter? uiGetter;

    protected override void Awake() => claimInstance<UIPause>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIPauseGetter>();

    public override void show()
    {
        base.show();
        Platform.showFeatureView();
    }

    public override void hide()
    {
        base.hide();
        Platform.hideFeatureView();
    }
}

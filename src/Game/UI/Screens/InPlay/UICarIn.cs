namespace Quarrion.UI;

/// <summary>Stands in the screen stack while the vehicle drives in, so the briefing has a screen to replace.</summary>
public sealed class UICarIn : UIBase
{
    public static UICarIn? instance;

    public UICarInGetter? uiGetter;

    protected override void Awake() => claimInstance(ref instance);

    protected override void OnDestroy() => releaseInstance(ref instance);

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UICarInGetter>();
}

namespace Quarrion.UI;

/// <summary>Stands in the screen stack while the vehicle drives in, so the briefing has a screen to replace.</summary>
public sealed class UICarIn : UIBase
{
    public static UICarIn? instance => SceneContext.current.get<UICarIn>();

    public UICarInGetter? uiGetter;

    protected override void Awake() => claimInstance<UICarIn>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UICarInGetter>();
}

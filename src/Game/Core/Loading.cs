using Quarrion.Ads;
using Quarrion.UI;

namespace Quarrion.Core;

/// <summary>
/// The loading scene's controller: shows a tip, holds 2.5 s with the loading ad when a play scene is left or next,
/// and then loads the scene the rules picked.
/// </summary>
public sealed class Loading : Behaviour
{
    public const float ExtraStaySeconds = 2.5f;

    public readonly string[] tips =
    [
        "Attack on head deals double damage. Even works on huge ones!",
        "More damage is dealt to the center of any kind of explosion.",
        "Vehicles' DURABILITY affect both Shooting and Highway.",
        "Different kinds of Heavy Weapon apply to different strategies.",
        "Continuous fire may deviate from the aim center.",
        "Break every wooden box you found and collect your reward!",
        "You can change Control Mode or edit Volume in Settings.",
        "Lotterry chances won't disappear if you do not use immediately.",
        "Zombies RAMPAGE when their health are below 40%.",
    ];

    public GUIText? txtTip;

    private float _pausedWait;

    protected override void Start()
    {
        Resources.UnloadUnusedAssets();
        GC.Collect();
        Platform.hideFeatureView();
        if (txtTip is not null) txtTip.text = "Tip:" + tips[Random.Range(0, tips.Length)];
        RUDOverlayAds.SetMainMenuAd(false);
        RUDOverlayAds.SetPlayGameAd(false, false);
        if (!GameController.ShouldHoldLoadingAd())
        {
            GoNext();
            return;
        }
        ShowBackground();
        RUDOverlayAds.SetLoadingAd(true);
        Invoke(nameof(GoNext), ExtraStaySeconds);
    }

    protected override void Update()
    {
        // The hold is a delayed call in game time; a scene left while paused would otherwise never load the next.
        if (Time.timeScale > 0f || !IsInvoking(nameof(GoNext))) return;
        _pausedWait += Time.unscaledDeltaTime;
        if (_pausedWait < ExtraStaySeconds) return;
        CancelInvoke(nameof(GoNext));
        GoNext();
    }

    public void ShowBackground()
    {
        var overlay = gameObject.AddComponent<GuiBackgroundOverlay>();
        overlay.Show([GameObject.Find("group_imgBackground1"), GameObject.Find("group_imgBackground2")]);
    }

    public void GoNext()
    {
        RUDOverlayAds.SetLoadingAd(false);
        GameController.loadingSceneToNextScene();
    }

    protected override void OnDestroy() => RUDOverlayAds.SetLoadingAd(false);
}

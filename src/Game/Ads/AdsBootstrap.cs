using Fernwick.Ads;
using Fernwick.Ads.Sdk;

namespace Quarrion.Ads;

/// <summary>The ad start-up object; the menu scene makes sure one exists before anything shows an ad.</summary>
public sealed class AdsBootstrap : Behaviour
{
    public const string ResourcePath = "RUDAd/AdsBootstrap";

    public static AdsBootstrap? instance { get; private set; }

    /// <summary>
    /// Keeps the existing instance, else adopts an active one in the loaded scenes, else makes one from its resource.
    /// An inactive one has not started and may never start, so adopting it would leave the game without ads.
    /// </summary>
    public static void Ensure()
    {
        if (instance != null) return;
        var found = FindObjectOfType<AdsBootstrap>();
        if (found is not null)
        {
            instance = found;
            return;
        }
        var prefab = Resources.Load<Prefab>(ResourcePath);
        if (prefab is null)
        {
            Debug.LogWarning("[AdsBootstrap] Resources 未找到 " + ResourcePath);
            return;
        }
        var go = Instantiate(prefab);
        go.name = "AdsBootstrap";
        instance = go.GetComponent<AdsBootstrap>();
    }

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            // A second copy (a menu scene loaded again with its own template) must not start a second ad stack.
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        Quarrion.UI.DeviceUtil.Init();
        Quarrion.UI.UIScreen.onScreenResize += Quarrion.UI.DeviceUtil.updateByScreenResize;
        ServiceHooks.closeAllForAdFree = RUDOverlayAds.CloseAllForAdFree;
        ServiceHooks.suppressNextResumeInterstitial = RUDOverlayAds.SuppressNextResumeInterstitial;
        MobileAdsSdk.HouseAdTap.pointerOverUi = PointerOverUi;
    }

    /// <summary>Whether a screen position lies on a part of the game's 2D layer that takes the tap or covers the world there.</summary>
    internal static bool PointerOverUi(Vector2 at) => GuiPointerHit.underPointer(at) is not null;

    /// <summary>Starts the ad library on phones new enough for immersive ads; an ad-free player gets it started but switched off.</summary>
    protected override void Start()
    {
        int level;
        try
        {
            level = AndroidRuntime.getSdkInt();
        }
        catch (Exception e)
        {
            Debug.LogWarning("AdsBootstrap AndroidSdkVersion read failed: " + e.Message);
            return;
        }
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "AdsBootstrap AndroidSdkVersion={0}", level));
        if (level < 23) Debug.Log("AdsBootstrap skip init, AndroidSdkVersion < 23");
        else
        {
            MobileAdsSdkBackend.EnsureRegistered();
            FernwickAds.OnCreate();
        }
        if (Platform.getAdFree()) FernwickAds.SetAdsEnabled(false);
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        instance = null;
        Quarrion.UI.UIScreen.onScreenResize -= Quarrion.UI.DeviceUtil.updateByScreenResize;
        ServiceHooks.closeAllForAdFree = null;
        ServiceHooks.suppressNextResumeInterstitial = null;
        MobileAdsSdk.HouseAdTap.pointerOverUi = null;
    }

    internal static void resetStatics() => instance = null;
}

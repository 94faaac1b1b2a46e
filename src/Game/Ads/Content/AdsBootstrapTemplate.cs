using Fernwick.Ads.Immersive;
using Quarrion.Content.UI;

namespace Quarrion.Ads;

/// <summary>
/// The ad start-up object as the menu scene loads it: the bootstrap and the overlay front, the library's managers with
/// the game's ad inventory, the analytics hook, the canvas that hosts the overlay slots and the interstitial panel.
/// Everything lives under one object that survives scene loads, so the slots' hosts never vanish under a showing ad.
/// </summary>
public static class AdsBootstrapTemplate
{
    public const int OVERLAY_CANVAS_ORDER = 20;
    public const int INTERSTITIAL_CANVAS_ORDER = 21;

    /// <summary>
    /// The main menu's ad sits in the free corner right of the title, above the developer panel and clear of the
    /// offer button (design pixels from the lower left of 800 x 480). The hosts stretch with the window as the
    /// screens' widgets do, while the ad keeps its size in canvas units (design pixels by height), so an ad that fits
    /// its host at 3:2, the narrowest screen with overlays, fits it at every wider one.
    /// </summary>
    public static readonly Rect MAIN_HOST = new(558f, 234f, 232f, 238f);

    /// <summary>The loading screen's ad sits above the "LOADING" line, centred.</summary>
    public static readonly Rect LOADING_HOST = new(250f, 270f, 300f, 200f);

    /// <summary>
    /// The in-play ad's host: the whole width, from the bottom up to 160 design pixels below the top, so both in-play
    /// layouts place their ad under the heads-up display's top row, its counters, the wave banner and the driving tasks.
    /// </summary>
    public static readonly Rect PLAY_HOST = new(0f, 0f, 800f, 320f);

    public const float MAIN_AD_SCALE = 0.66f;
    public const float LOADING_AD_SCALE = 0.62f;

    /// <summary>The in-play ad's own scale, which the driving layout keeps (the shooting layout brings its 0.45).</summary>
    public const float PLAY_AD_SCALE = 0.45f;
    public const float CLOSE_BUTTON_SIZE = 44f;

    /// <summary>The world ads: the battlefield's billboard that follows the turret, the one beside the road, and the garage's wall screen.</summary>
    public const string WorldBattlefield = "world_battlefield";
    public const string WorldHighway = "world_highway";
    public const string WorldGarage = "world_garage";

    public static GameObject build()
    {
        var root = new GameObject(nameof(AdsBootstrap));
        root.SetActive(false);
        root.AddComponent<AdsBootstrap>();
        root.AddComponent<RUDOverlayAds>();
        root.AddComponent<ImmersiveInGameAdMgr>();
        var inventory = root.AddComponent<ImmersiveAdInventory>();
        inventory.ads.AddRange(configs());
        root.AddComponent<ImmersiveAdAnalyticsCustom>();

        var canvasGo = child(root.transform, "AdOverlayCanvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.sortingOrder = OVERLAY_CANVAS_ORDER;
        canvasGo.AddComponent<AdCanvasScaler>();
        var overlay = root.AddComponent<ImmersiveOverlayMgr>();
        overlay.slots.Add(slot(RUDOverlayAds.OverlayMain, host(canvasGo.transform, "Host_" + RUDOverlayAds.OverlayMain, MAIN_HOST), MAIN_AD_SCALE));
        overlay.slots.Add(slot(RUDOverlayAds.OverlayLoading, host(canvasGo.transform, "Host_" + RUDOverlayAds.OverlayLoading, LOADING_HOST), LOADING_AD_SCALE));
        overlay.slots.Add(slot(RUDOverlayAds.OverlayPlaygame, host(canvasGo.transform, "Host_" + RUDOverlayAds.OverlayPlaygame, PLAY_HOST), PLAY_AD_SCALE));
        overlay.slots.Add(slot(RUDOverlayAds.OverlayInterstitial, fullScreen(canvasGo.transform, "Host_" + RUDOverlayAds.OverlayInterstitial), 1f));

        buildInterstitialPanel(root.transform);
        root.SetActive(true);
        return root;
    }

    private static IEnumerable<ImmersiveAdConfig> configs()
    {
        yield return overlayConfig(RUDOverlayAds.OverlayMain, ImmersiveAdAspectRatioPreset.Ratio6x5);
        yield return overlayConfig(RUDOverlayAds.OverlayLoading, ImmersiveAdAspectRatioPreset.Ratio6x5);
        yield return overlayConfig(RUDOverlayAds.OverlayPlaygame, ImmersiveAdAspectRatioPreset.Ratio1x1);
        yield return overlayConfig(RUDOverlayAds.OverlayInterstitial, ImmersiveAdAspectRatioPreset.Ratio6x5);
        yield return worldConfig(WorldBattlefield, ImmersiveAdAspectRatioPreset.Ratio19x10);
        yield return worldConfig(WorldHighway, ImmersiveAdAspectRatioPreset.Ratio19x10);
        yield return worldConfig(WorldGarage, ImmersiveAdAspectRatioPreset.Ratio19x10);
    }

    // The ad unit ids are the house-ad stand-in's; a store build puts its own in this table.
    private static ImmersiveAdConfig overlayConfig(string name, ImmersiveAdAspectRatioPreset aspect) => new()
    {
        adName = name,
        adType = ImmersiveAdType.UI_VESSIK,
        adUnitId = "house-" + name,
        aspectRatios = [aspect],
    };

    private static ImmersiveAdConfig worldConfig(string name, ImmersiveAdAspectRatioPreset aspect) => new()
    {
        adName = name,
        adType = ImmersiveAdType.SCENE_3D,
        adUnitId = "house-" + name,
        aspectRatios = [aspect],
    };

    private static OverlaySlot slot(string name, RectTransform host, float scale) => new() { adName = name, host = host, adScale = scale };

    /// <summary>The panel: a dim behind the ad (moved next to the host when shown), a countdown and the close button beside the ad.</summary>
    private static void buildInterstitialPanel(Transform root)
    {
        var panelGo = child(root, nameof(ImmersiveInterstitialPanelVessik));
        panelGo.SetActive(false);
        panelGo.AddComponent<Canvas>().sortingOrder = INTERSTITIAL_CANVAS_ORDER;
        panelGo.AddComponent<AdCanvasScaler>();
        var panel = panelGo.AddComponent<ImmersiveInterstitialPanelVessik>();

        var dim = child(root.Find("AdOverlayCanvas")!, "InterstitialDim");
        dim.SetActive(false);
        var dimRt = dim.AddComponent<RectTransform>();
        dimRt.anchorMin = Vector2.Zero;
        dimRt.anchorMax = Vector2.One;
        dimRt.sizeDelta = Vector2.Zero;
        dim.AddComponent<RawImage>().texture = UIKit.dimmer;
        panel.dim = dim;

        var area = fullScreen(panelGo.transform, "CloseArea");
        var button = child(area.transform, "btnClose");
        button.AddComponent<RectTransform>().sizeDelta = new Vector2(CLOSE_BUTTON_SIZE, CLOSE_BUTTON_SIZE);
        button.AddComponent<RawImage>().texture = AdPanelArt.closeButton;
        panel.closeButton = button.AddComponent<Button>();

        var label = child(area.transform, "txtCountdown");
        label.AddComponent<RectTransform>().sizeDelta = new Vector2(CLOSE_BUTTON_SIZE, CLOSE_BUTTON_SIZE);
        label.AddComponent<RawImage>().texture = AdPanelArt.countdownDisc;
        var text = label.AddComponent<Text>();
        text.fontSize = 22;
        text.color = UIKit.Text;
        panel.countdownLabel = text;
    }

    private static GameObject child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>A host rectangle given in design pixels from the lower left of the 800 x 480 design, anchored to the same fractions of the window.</summary>
    private static RectTransform host(Transform canvas, string name, Rect design)
    {
        var rt = child(canvas, name).AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(design.xMin / DESIGN_WIDTH, design.yMin / AdCanvasScaler.DESIGN_HEIGHT);
        rt.anchorMax = new Vector2(design.xMax / DESIGN_WIDTH, design.yMax / AdCanvasScaler.DESIGN_HEIGHT);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    private const float DESIGN_WIDTH = 800f;

    private static RectTransform fullScreen(Transform parent, string name)
    {
        var rt = child(parent, name).AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }
}

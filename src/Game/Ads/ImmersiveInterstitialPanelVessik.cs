/*
 * Runs one interstitial from Show to the hand-back of the caller's callback. Show finds the ad's
 * host, has the layout show the ad, silences the game, places the dim and the close button, and
 * starts the countdown coroutine that finally enables closing. Close and ForceClose clear the
 * panel's own state and then deactivate the object. OnDisable restores sound and the 2D layer and
 * runs the callback, so deactivation from elsewhere ends the same way. LateUpdate repositions the
 * dim and the button after a relayout.
 */
using System.Collections;
using System.Globalization;
using Fernwick.Ads.Immersive;
using Quarrion.UI;

namespace Quarrion.Ads;

/// <summary>
/// The full-screen immersive interstitial. It fits the interstitial slot's ad into its host, dims everything behind it,
/// stops the sound and the 2D layer, and offers the close button only after a countdown in real time, so a paused game
/// does not hold the player there. The caller's callback runs exactly once, however the panel ends.
/// </summary>
public sealed class ImmersiveInterstitialPanelVessik : Behaviour
{
    private const string Tag = "[ImmersiveInterstitialPanelVessik] ";

    public ImmersiveInterstitialOverlayLayout overlayLayout = new();
    public GameObject? dim;
    public Button? closeButton;
    public Text? countdownLabel;
    public float closeDelaySeconds = 5f;
    public float closeTopOffset;
    public float closePortraitGap = 10f;
    public float closeRightOffset;
    public float closeLandscapeGap = 8f;

    /// <summary>
    /// The gate that Close checks. It is separate from the button's visibility, so a call to Close
    /// from code is also ignored until the countdown ends.
    /// </summary>
    [NonCloned] private bool _closeEnabled;
    [NonCloned] private bool showing;
    [NonCloned] private Action? onHide;
    [NonCloned] private Coroutine? _closeDelayCoroutine;
    /// <summary>
    /// The button that was actually subscribed in Awake, so OnDestroy unsubscribes from that one
    /// even if closeButton has been reassigned since.
    /// </summary>
    [NonCloned] private Button? _hookedButton;

    /// <summary>True from a successful <see cref="Show"/> until the panel object is deactivated; widgets and Back handlers read it.</summary>
    public static bool IsShowing { get; set; }

    public bool isCloseEnabled => _closeEnabled;

    protected override void Awake()
    {
        // Subscribed from Awake to OnDestroy rather than while enabled, so OnSceneLoaded checks
        // for itself whether the panel is up.
        SceneManager.sceneLoaded += OnSceneLoaded;
        if (closeButton != null)
        {
            closeButton!.onClick += OnCloseButtonClick;
            _hookedButton = closeButton;
        }
        SetCloseAvailable(false);
        SetCountdown(false, 0);
    }

    protected override void OnDestroy()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        if (_hookedButton != null) _hookedButton!.onClick -= OnCloseButtonClick;
        _hookedButton = null;
    }

    public bool Show(Action? onHide)
    {
        if (showing)
        {
            Debug.Log(Tag + "already showing, skip");
            // This is the parameter, not the field: the second caller is answered at once, and the
            // callback of the interstitial on screen stays stored.
            onHide?.Invoke();
            return false;
        }
        // Stored before the checks, so that the failure paths below can hand it back through
        // InvokeOnHide.
        this.onHide = onHide;
        var overlay = ImmersiveOverlayMgr.Instance();
        var adName = overlayLayout.adName;
        var host = FindHost(overlay, adName);
        if (overlay is null || host is null || !overlay.IsReady(adName))
        {
            Debug.Log(Tag + "插屏尚未 Ready adName=" + adName);
            InvokeOnHide();
            return false;
        }
        if (!TryShowOnHost(host))
        {
            InvokeOnHide();
            return false;
        }
        showing = true;
        IsShowing = true;
        GUILayer.renderEnabled = false;
        AudioListener.pause = true;
        // The object is activated before StartCoroutine, because the countdown runs on it. The dim
        // and button are placed only after TryShowOnHost, since AlignClose reads the sizes the
        // layout last recorded.
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        PlaceDimBehindAd();
        SetCloseAvailable(false);
        AlignClose();
        if (_closeDelayCoroutine is not null) StopCoroutine(_closeDelayCoroutine);
        _closeDelayCoroutine = null;
        _closeDelayCoroutine = StartCoroutine(EnableCloseAfterDelay());
        return true;
    }

    public void OnCloseButtonClick() => Close();

    public void Close()
    {
        if (!_closeEnabled) return;
        CloseNow();
        // Deactivation triggers OnDisable, which runs the callback and restores sound and the 2D
        // layer.
        gameObject.SetActive(false);
    }

    /// <summary>Ends the interstitial whatever the countdown says; an already hidden panel still hands its callback back.</summary>
    public void ForceClose()
    {
        CloseNow();
        // An active object reaches the callback through OnDisable. An inactive one gets no
        // OnDisable, so the callback is run directly.
        if (gameObject.activeInHierarchy) gameObject.SetActive(false);
        else InvokeOnHide();
    }

    /// <summary>
    /// Back is refused for as long as the interstitial is up, even once the close button has
    /// appeared.
    /// </summary>
    public bool CanOnBack() => !showing;

    /// <summary>
    /// The panel lives on the ad object that survives scene loads; a scene that is left under it takes the
    /// interstitial with it. Sound and the 2D layer come back, and the callback, which belongs to the scene that is
    /// gone, is dropped rather than run against the new one.
    /// </summary>
    private void OnSceneLoaded(Scene scene)
    {
        if (!showing && !gameObject.activeSelf) return;
        if (onHide is not null) Debug.LogWarning(Tag + "scene " + scene.buildIndex + " loaded under the interstitial; it closes and the old scene's callback is dropped");
        // Must come before ForceClose, which ends in InvokeOnHide on either path and would run the
        // callback.
        onHide = null;
        ForceClose();
    }

    /// <summary>
    /// Clears the panel's own state only. IsShowing, the sound, the 2D layer and the callback are
    /// left to OnDisable, so callers follow this with deactivation.
    /// </summary>
    private void CloseNow()
    {
        overlayLayout.Close();
        showing = false;
        SetCloseAvailable(false);
        SetCountdown(false, 0);
        _closeEnabled = false;
        StopCountdown();
        HideDim();
    }

    /// <summary>
    /// Resets state that CloseNow may already have reset, because the object can be deactivated
    /// without it. The callback comes last, so it runs with sound and the 2D layer back and
    /// IsShowing false.
    /// </summary>
    protected override void OnDisable()
    {
        StopCountdown();
        _closeEnabled = false;
        showing = false;
        IsShowing = false;
        GUILayer.renderEnabled = true;
        AudioListener.pause = false;
        overlayLayout.Reset();
        SetCloseAvailable(false);
        SetCountdown(false, 0);
        InvokeOnHide();
    }

    protected override void LateUpdate()
    {
        if (!showing || !overlayLayout.TryRelayoutIfNeeded()) return;
        PlaceDimBehindAd();
        AlignClose();
    }

    private void StopCountdown()
    {
        if (_closeDelayCoroutine is not null) StopCoroutine(_closeDelayCoroutine);
        _closeDelayCoroutine = null;
    }

    private IEnumerator EnableCloseAfterDelay()
    {
        _closeEnabled = false;
        SetCloseAvailable(false);
        // Rounds up to whole seconds for the label: 4.2 gives 5, and a negative delay gives 0. The
        // wait itself still uses the exact value.
        var total = Math.Max(0, (int)MathF.Ceiling(closeDelaySeconds));
        if (total > 0) SetCountdown(true, total);
        if (closeDelaySeconds <= 0f)
        {
            FinishCloseDelay();
            yield break;
        }
        yield return null;
        // The frame in which the ad appeared can be long; it must not eat the countdown.
        while (Time.unscaledDeltaTime > 1f) yield return null;
        // Counts against an absolute end time on the real clock, so neither the time scale nor
        // uneven frames stretch the wait.
        var end = Time.realtimeSinceStartup + closeDelaySeconds;
        var shown = total;
        while (true)
        {
            var remaining = end - Time.realtimeSinceStartup;
            if (remaining <= 0f)
            {
                FinishCloseDelay();
                yield break;
            }
            // Rounding up shows 5 at 4.2 seconds left and 1 at 0.3, so the label does not reach 0
            // before the button appears. The cap at total stops float rounding from showing one
            // second too many at the start.
            var s = Math.Min(total, (int)MathF.Ceiling(remaining));
            if (s != shown)
            {
                shown = s;
                SetCountdown(true, s);
            }
            yield return null;
        }
    }

    private void FinishCloseDelay()
    {
        SetCountdown(false, 0);
        _closeEnabled = true;
        SetCloseAvailable(true);
        _closeDelayCoroutine = null;
    }

    private void SetCloseAvailable(bool available)
    {
        if (closeButton == null) return;
        closeButton!.gameObject.SetActive(available);
        closeButton.interactable = available;
    }

    private void SetCountdown(bool visible, int seconds)
    {
        if (countdownLabel == null) return;
        countdownLabel!.gameObject.SetActive(visible);
        if (visible) countdownLabel.text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Returns the host of the first slot whose name matches exactly, case included. A matching
    /// slot whose host is gone is skipped and the search goes on; null means there is nowhere to
    /// show the ad.
    /// </summary>
    private static RectTransform? FindHost(ImmersiveOverlayMgr? overlay, string adName)
    {
        if (overlay is null || overlay.slots is null || string.IsNullOrEmpty(adName)) return null;
        foreach (var slot in overlay.slots)
            if (slot is not null && slot.host != null && string.Equals(slot.adName, adName, StringComparison.Ordinal)) return slot.host;
        return null;
    }

    private bool TryShowOnHost(RectTransform host)
    {
        // Rectangles here are worked out when read, so a second read is the engine's forced canvas update.
        var size = host.rect.size;
        if (!(size.X > 0f) || !(size.Y > 0f)) size = host.rect.size;
        // Written as a negated comparison so that NaN is rejected along with zero and negative
        // sizes.
        if (!(size.X > 0f) || !(size.Y > 0f))
        {
            Debug.LogWarning(Tag + "Host 尺寸无效");
            return false;
        }
        return overlayLayout.TryShow(size.X, size.Y);
    }

    /// <summary>
    /// Puts the dim under the host's parent, stretches it over that parent and makes it the sibling
    /// just before the host, so it is drawn behind the ad but over earlier siblings.
    /// </summary>
    private void PlaceDimBehindAd()
    {
        if (dim == null || FindHost(ImmersiveOverlayMgr.Instance(), overlayLayout.adName) is not { } host) return;
        var parent = host.transform.parent;
        if (parent is null || dim!.GetComponent<RectTransform>() is not { } rt) return;
        if (!ReferenceEquals(dim.transform.parent, parent)) dim.transform.SetParent(parent, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.offsetMin = Vector2.Zero;
        rt.offsetMax = Vector2.Zero;
        rt.localScale = Vector3.One;
        var hostIndex = host.GetSiblingIndex();
        var dimIndex = rt.GetSiblingIndex();
        if (hostIndex != dimIndex + 1)
        {
            // Moving the dim from before the host shifts the host down by one, hence the minus 1.
            // Dim 0 and host 3 give index 2, with the host still at 3. Dim 4 and host 1 give index
            // 1, and the host moves to 2.
            var index = dimIndex < hostIndex ? hostIndex - 1 : hostIndex;
            rt.SetSiblingIndex(Math.Clamp(index, 0, parent.childCount - 1));
        }
        dim.SetActive(true);
    }

    /// <summary>
    /// Places the button outside the ad's top right corner, measured from the parent's centre. With
    /// an 800 by 400 ad, no offsets and the default gap, landscape puts the button's top left
    /// corner at (408, 200). With a 600 by 800 ad, portrait puts its bottom right corner at (300,
    /// 410). A square host counts as landscape.
    /// </summary>
    private void AlignClose()
    {
        var hostW = overlayLayout.LastHostWidth;
        var hostH = overlayLayout.LastHostHeight;
        if (hostW <= 0f || hostH <= 0f) return;
        var landscape = hostW >= hostH;
        var adRight = overlayLayout.LastDisplayWidth / 2f;
        var adTop = overlayLayout.LastAnchoredOffsetY + overlayLayout.LastDisplayHeight / 2f;
        Vector2 pivot;
        Vector2 position;
        if (landscape)
        {
            pivot = new Vector2(0f, 1f);
            position = new Vector2(adRight + closeLandscapeGap, adTop + closeTopOffset);
        }
        else
        {
            pivot = new Vector2(1f, 0f);
            // A negative portrait gap counts as 0, while closeTopOffset is added unclamped and can
            // still move the button down.
            position = new Vector2(adRight + closeRightOffset, adTop + MathF.Max(closePortraitGap, 0f) + closeTopOffset);
        }
        var buttonRt = closeButton == null ? null : closeButton!.GetComponent<RectTransform>();
        Place(buttonRt, pivot, position);
        PlaceCountdown(buttonRt, pivot, position);
        var inv = CultureInfo.InvariantCulture;
        Debug.Log(Tag + "AlignClose landscape=" + (landscape ? "True" : "False") + " adTop=" + adTop.ToString(inv) + " adRight=" + adRight.ToString(inv)
            + " pos=" + string.Format(inv, "({0:F2}, {1:F2})", position.X, position.Y));
    }

    private static void Place(RectTransform? rect, Vector2 pivot, Vector2 position)
    {
        if (rect is null) return;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.pivot = pivot;
        rect.anchoredPosition = position;
    }

    private void PlaceCountdown(RectTransform? buttonRect, Vector2 pivot, Vector2 position)
    {
        if (countdownLabel == null) return;
        var label = countdownLabel!;
        label.alignment = TextAnchor.MiddleCenter;
        label.alignByGeometry = true;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        if (label.GetComponent<RectTransform>() is not { } rt) return;
        // The label takes the button's size so that it covers the same spot; without a button it
        // keeps its own.
        var size = buttonRect is not null ? buttonRect.rect.size : rt.rect.size;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        // Converts the button's pivot position to its centre, since the label is pivoted there.
        // For pivot (0, 1), size 60 by 60 and position (408, 200) the centre is (438, 170).
        rt.anchoredPosition = position + (new Vector2(0.5f, 0.5f) - pivot) * size;
        rt.sizeDelta = size;
    }

    private void HideDim()
    {
        if (dim != null) dim!.SetActive(false);
    }

    private void InvokeOnHide()
    {
        // The field is emptied before the call, so a repeated call does nothing, and a callback
        // stored by a new Show during the call is not wiped afterwards.
        var callback = onHide;
        onHide = null;
        callback?.Invoke();
    }
}

/*
 * Turns a drag on the handle button into a progress from 0 to 1. The button's down event starts a
 * slide, Update then feeds pointer movement to moveBy, and endSlide gives the button back when the
 * pointer lifts or input is shut. The bar must be measured in postInit before progress is drawn,
 * as refreshView places both handle and bar from those measurements.
 */
namespace Quarrion.UI;

/// <summary>A handle dragged along a progress bar; the bar's width shows the progress from 0 to 1.</summary>
public class MySlider : UIWidget
{
    public delegate void SliderEvent(MySlider slider, float progress);

    public SliderEvent? onSlideStart;
    public SliderEvent? onSlideUpdate;
    public SliderEvent? onSlideEnd;
    public MyButton? btHolder;
    public MyImage? imgProgress;
    public float currentProgress;
    public bool isSliding;
    public Vector2 startSlidePos;
    public float maxSlideWidth;
    public Vector3 preMousePos;

    protected override void Start() => btHolder?.registerButtonDownEvent(onButtonDown);

    /// <summary>
    /// Measures in fractions of the screen, and needs the bar at full width, since refreshView
    /// overwrites that width. On an 800-pixel screen, a bar at X 0.5 with inset x -200 and width
    /// 400 gives start 0.25 and length 0.5.
    /// </summary>
    public override void postInit()
    {
        if (imgProgress?.GetComponent<GUITexture>() is not { } bar) return;
        var b = bar.transform.position;
        var inset = bar.pixelInset;
        float W = Screen.width, H = Screen.height;
        startSlidePos = new Vector2(b.X + inset.x / W, b.Y + (inset.height * 0.5f + inset.y) / H);
        maxSlideWidth = inset.width / W;
    }

    public void onButtonDown(MyButton bt)
    {
        if (bt != btHolder) return;
        isSliding = true;
        // The slider follows the pointer itself from here, so the button must not react to the
        // same drag until endSlide.
        bt.isIgnoreInput = true;
        onSlideStart?.Invoke(this, currentProgress);
        preMousePos = Input.mousePosition;
    }

    /// <summary>
    /// Moves the handle and bar without calling onSlideUpdate, which only dragging raises.
    /// </summary>
    public void setProgress(float factor)
    {
        currentProgress = Mathf.Clamp01(factor);
        refreshView();
    }

    public void refreshView()
    {
        if (btHolder is not null)
        {
            var z = btHolder.transform.position.Z;
            btHolder.transform.position = new Vector3(startSlidePos.X + currentProgress * maxSlideWidth, startSlidePos.Y, z);
        }
        if (imgProgress?.GetComponent<GUITexture>() is { } bar)
        {
            var r = bar.pixelInset;
            bar.pixelInset = new Rect(r.x, r.y, maxSlideWidth * currentProgress * Screen.width, r.height);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (ignoreInput())
        {
            if (isSliding) endSlide();
            return;
        }
        if (!isSliding) return;
        float W = Screen.width;
        if (Application.platform != RuntimePlatform.Android)
        {
            if (Input.GetMouseButton(0))
            {
                var mouse = Input.mousePosition;
                moveBy((mouse.X - preMousePos.X) / W);
                preMousePos = mouse;
            }
            if (Input.GetMouseButtonUp(0)) endSlide();
            return;
        }
        if (Input.touchCount == 0)
        {
            endSlide();
            return;
        }
        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                moveBy(touch.deltaPosition.X / W);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                endSlide();
                break;
        }
    }

    private void moveBy(float d)
    {
        // A bar of no width cannot be dragged along; a division by it would poison the progress.
        if (maxSlideWidth <= 0f) return;
        // The shift is a screen fraction, so it is divided by the bar's length: 80 of 800 pixels
        // is 0.1, which on a 0.5 bar adds 0.2.
        currentProgress = Mathf.Clamp01(currentProgress + d / maxSlideWidth);
        refreshView();
        onSlideUpdate?.Invoke(this, currentProgress);
    }

    private void endSlide()
    {
        isSliding = false;
        if (btHolder is not null)
        {
            btHolder.isIgnoreInput = false;
            // Drops the finger lock and the touch the button still holds from the press; setState
            // then restores its look and sends its up event.
            btHolder.resetState();
            btHolder.setState(ButtonState.Normal);
        }
        onSlideEnd?.Invoke(this, currentProgress);
    }
}

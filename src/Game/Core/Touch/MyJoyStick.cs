namespace Quarrion.Core;

/// <summary>
/// An on-screen stick sized in physical inches, so it feels the same on every screen; <see cref="position"/> is its
/// output inside the unit disc. On a phone it follows one finger, elsewhere the left mouse button.
/// </summary>
public class MyJoyStick : Behaviour, Quarrion.UI.IScreenRelayout
{
    public Vector2 position;
    public Vector2 center;
    public IJoyStickImage? imgJoyButton;
    public Transform? transJoyButton;
    public IJoyStickImage? imgJoyBack;
    public Rect rectCenter;
    public float radius;
    public float sqrRadius;
    public float inverseRadius;
    public bool isInActiveState;
    public int fingerId = -1;

    /// <summary>A label scene data may hook up to show the output while tuning; nothing here writes it.</summary>
    public Component? sceenText;

    public Vector2 centerInch = new(0.8f, 0.7f);
    public float joyBtSizeInch = 0.25f;
    public float radiusInch = 0.45f;
    public float[] inchSizeList = [4.0f, 4.4f, 5.0f];
    public float[] factorList = [0.7f, 0.8f, 0.9f];

    private static bool isAndroid => Application.platform == RuntimePlatform.Android;

    protected override void Start() => layout();

    /// <summary>The stick is sized by the window's diagonal, so a resized window lays it out again; a drag in progress ends.</summary>
    public void onScreenRelayout(Vector2 change)
    {
        if (isInActiveState) onTouchExit(center);
        fingerId = -1;
        layout();
    }

    private void layout()
    {
        MyScreen.init();
        var dpi = isAndroid ? Screen.dpi : 100f;
        var inch = MathF.Sqrt((float)Screen.width * Screen.width + (float)Screen.height * Screen.height) / dpi;
        var factor = getFactorByInch(inch);
        // Desktop windows are viewed from further away than a phone, so a big one gets a bigger stick.
        if (!isAndroid && inch > 8f) factor *= 2f;
        var ppi = dpi * factor;
        radius = radiusInch * ppi;
        sqrRadius = radius * radius;
        inverseRadius = 1f / radius;
        center = centerInch * ppi;
        var s = joyBtSizeInch * ppi;
        rectCenter = new Rect(center.X - s, center.Y - s, 2f * s, 2f * s);
        if (imgJoyButton is not null) imgJoyButton.pixelInset = new Rect(-s, -s, 2f * s, 2f * s);
        if (imgJoyBack is not null)
        {
            imgJoyBack.pixelInset = new Rect(-radius, -radius, 2f * radius, 2f * radius);
            placeAt(imgJoyBack.transform, center);
        }
        setJoyButtonPos(center);
    }

    protected override void Update()
    {
        if (isAndroid) readTouches();
        else readMouse();
    }

    protected override void OnDisable() => position = Vector2.Zero;

    private void readTouches()
    {
        var touches = Input.touches;
        foreach (var touch in touches)
        {
            if (fingerId != -1)
            {
                if (touch.fingerId != fingerId) continue;
                touchBehaviour(touch);
                return;
            }
            touchBehaviour(touch);
        }
    }

    private void readMouse()
    {
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if ((Input.GetMouseButtonDown(0) || Input.GetMouseButton(0)) && MathHelper.isInRect(rectCenter, mouse)) onTouchEnter(mouse);
        if (!isInActiveState) return;
        if (Input.GetMouseButton(0)) onTouchMove(mouse);
        else onTouchExit(mouse);
    }

    public void touchBehaviour(Touch touch)
    {
        if (touch.phase is TouchPhase.Began or TouchPhase.Moved && MathHelper.isInRect(rectCenter, touch.position))
        {
            isInActiveState = true;
            fingerId = touch.fingerId;
        }
        if (!isInActiveState) return;
        if (touch.phase is TouchPhase.Moved or TouchPhase.Stationary) onTouchMove(touch.position);
        if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            onTouchExit(touch.position);
            fingerId = -1;
        }
    }

    public void onTouchEnter(Vector2 pos) => isInActiveState = true;

    public void onTouchMove(Vector2 pos)
    {
        var v = pos - center;
        if (v.LengthSquared() > sqrRadius)
        {
            var length = v.Length();
            v = length > 0.00001f ? v / length : Vector2.Zero;
            setJoyButtonPos(center + v * radius);
            position = v;
            return;
        }
        setJoyButtonPos(pos);
        position = v * inverseRadius;
    }

    public void onTouchExit(Vector2 pos)
    {
        isInActiveState = false;
        setJoyButtonPos(center);
        position = Vector2.Zero;
    }

    public void setJoyButtonPos(Vector2 pos)
    {
        var knob = transJoyButton ?? imgJoyButton?.transform;
        if (knob is not null) placeAt(knob, pos);
    }

    /// <summary>The size factor of the first listed diagonal that is larger than the screen's; 1 past the list.</summary>
    public float getFactorByInch(float inch)
    {
        for (var i = 0; i < inchSizeList.Length && i < factorList.Length; i++)
            if (inchSizeList[i] > inch) return factorList[i];
        return 1f;
    }

    private static void placeAt(Transform t, Vector2 pixels)
    {
        var depth = t.position.Z;
        t.position = new Vector3(pixels.X * MyScreen.inverseWidth, pixels.Y * MyScreen.inverseHeight, depth);
    }
}

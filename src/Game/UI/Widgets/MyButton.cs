namespace Quarrion.UI;

/// <summary>
/// The interactive widget: follows a finger (on Android) or the mouse (elsewhere) over its texture rectangle, shows a
/// normal, pressed or disabled look, and sends down, up, click and drag events to its handlers. On the desktop a
/// button may also carry a key that presses it while held, the way a second finger would on a phone.
/// </summary>
public class MyButton : UIWidget
{
    public delegate void ButtonEvent(MyButton bt);

    /// <summary>The look a button keeps when its template sets no normal colour of its own.</summary>
    public static readonly Color32 DEFAULT_NORMAL_COLOR = new(128, 128, 128, 128);

    public ButtonActivedType activedType = ButtonActivedType.ChangeTexture;
    public Texture? normalTexture;
    public Texture? activatedTexture;
    public Vector3 activedScale = new(0.01f, 0.01f, 0f);
    public Color32 activedColor = new(64, 64, 64, 128);
    public Color32 normalColor = DEFAULT_NORMAL_COLOR;
    public float offset;
    public bool isClick;
    public bool isTouchEnter;
    public bool isMultiTouch;
    public bool isDraging;
    public Vector2 dragPos;
    public Rect normalPixelInset;
    public Rect activatedPixelInset;
    public bool isInit;
    public Vector3 normalScale = Vector3.Zero;
    public ButtonState state = ButtonState.Normal;
    public List<ButtonEvent>? onButtonDownList;
    public List<ButtonEvent>? onButtonUpList;
    public List<ButtonEvent>? onButtonClickList;
    public List<ButtonEvent>? onButtonDragStartList;
    public List<ButtonEvent>? onButtonDragEndList;
    public List<ButtonEvent>? onButtonDragCancelList;
    public bool isPressSound = true;
    public Camera? renderCamera;
    public bool isDisableChangeFace;
    public int fingerId = -1;
    /// <summary>The finger the desktop's left mouse button stands for.</summary>
    public const int MOUSE_FINGER = 0;
    public Vector2 touchRectExpand;

    /// <summary>The desktop key that presses the button while held; <see cref="KeyCode.None"/> for none.</summary>
    public KeyCode desktopKey = KeyCode.None;

    /// <summary>The current press comes from <see cref="desktopKey"/>.</summary>
    public bool isKeyHeld;

    /// <summary>The last click came from <see cref="desktopKey"/>, which cannot drag: a drag button acts on it directly.</summary>
    [NonCloned] public bool isKeyClick;

    protected GUITexture? guiTexture => GetComponent<GUITexture>();

    public override void init()
    {
        if (isInit) return;
        var tex = guiTexture;
        if (tex is null)
        {
            Debug.LogError("you should add a GUITexture component to this object:" + name);
            return;
        }
        base.init();
        textureAdaptScale(tex);
        normalTexture = tex.texture;
        normalPixelInset = tex.pixelInset;
        activatedPixelInset = new Rect(normalPixelInset.x, normalPixelInset.y + offset, normalPixelInset.width, normalPixelInset.height);
        // A zero normal scale and the default grey mean the template left them alone: the normal look then keeps
        // the object's own scale and tint instead of collapsing or greying a button on its first release.
        if (normalScale == Vector3.Zero) normalScale = transform.localScale;
        if (normalColor == DEFAULT_NORMAL_COLOR) normalColor = tex.color;
        isInit = true;
    }

    /// <summary>The hit rect and the pressed rect follow the texture to the new scale; the pressed shift stays in pixels.</summary>
    protected override void relayout(Vector2 from, Vector2 to)
    {
        normalPixelInset = rescaled(normalPixelInset, from, to);
        activatedPixelInset = new Rect(normalPixelInset.x, normalPixelInset.y + offset, normalPixelInset.width, normalPixelInset.height);
        // The texture already followed the screen; a pressed face gets its rect back so its shift is not scaled.
        var pressedFace = state == ButtonState.Pressed
            && activedType is ButtonActivedType.ChangeScale or ButtonActivedType.ChangeColor or ButtonActivedType.ChangeTexture;
        if (pressedFace && guiTexture is { } tex) tex.pixelInset = activatedPixelInset;
    }

    public void setState(ButtonState newState)
    {
        init();
        if (newState == state) return;
        var old = state;
        switch (newState)
        {
            case ButtonState.Disable:
                isTouchEnter = false;
                isKeyHeld = false;
                releaseTouch();
                setDisable();
                isClick = false;
                break;
            case ButtonState.Pressed:
                setActived();
                state = newState;
                if (old == ButtonState.Normal) sendButtonEvent(onButtonDownList);
                return;
            case ButtonState.Normal:
                setNormal();
                state = newState;
                if (old == ButtonState.Pressed) sendButtonEvent(onButtonUpList);
                return;
        }
        state = newState;
    }

    public void changeMainTexture(Texture? texture)
    {
        init();
        normalTexture = texture;
        if (guiTexture is { } tex) tex.texture = texture;
    }

    public void setAlpha(float alpha)
    {
        if (guiTexture is not { } tex) return;
        var c = tex.color;
        c.a = alpha;
        tex.color = c;
    }

    public void registerButtonDownEvent(ButtonEvent? e) => register(ref onButtonDownList, e);
    public void registerButtonUpEvent(ButtonEvent? e) => register(ref onButtonUpList, e);
    public void registerButtonClickEvent(ButtonEvent? e) => register(ref onButtonClickList, e);
    public void registerButtonDragStartEvent(ButtonEvent? e) => register(ref onButtonDragStartList, e);
    public void registerButtonDragEndEvent(ButtonEvent? e) => register(ref onButtonDragEndList, e);
    public void registerButtonDragCancelEvent(ButtonEvent? e) => register(ref onButtonDragCancelList, e);

    public void removeButtonClickEvent(ButtonEvent? e)
    {
        if (onButtonClickList is null || e is null) return;
        onButtonClickList.Remove(e);
    }

    public List<ButtonEvent>? getButtonClickEventList() => onButtonClickList;

    public void resetState()
    {
        isIgnoreInput = false;
        releaseTouch();
        isTouchEnter = false;
    }

    public void resetToNormal() { }

    public void lockTouch(int id)
    {
        releaseTouch();
        fingerId = id;
        TouchHelper.instance?.lockTouch(id);
    }

    public void releaseTouch()
    {
        if (fingerId < 0) return;
        TouchHelper.instance?.releaseTouch(fingerId);
        fingerId = -1;
    }

    public bool isTouchLocked(int id) => TouchHelper.instance is { } helper && helper.isTouchLocked(id);

    public override void onHide()
    {
        if (state == ButtonState.Pressed) setState(ButtonState.Normal);
        isTouchEnter = false;
        isKeyHeld = false;
        releaseTouch();
    }

    public override Vector3 getCenterPos()
    {
        var tex = guiTexture;
        if (tex is null) return transform.position;
        if (renderCamera is null) return getGUITextureCenterPos(tex);
        var r = renderCamera.rect;
        var p = transform.position;
        var inset = tex.pixelInset;
        return new Vector3(
            r.x + p.X * r.width + (inset.width * 0.5f + inset.x) / Screen.width,
            r.y + p.Y * r.height + (inset.height * 0.5f + inset.y) / Screen.height,
            0f);
    }

    /// <summary>The hit test, with <paramref name="pos"/> in screen pixels from the lower left.</summary>
    public bool isPosIn(Vector2 pos, Camera? cam)
    {
        var p = transform.position;
        float ax, ay;
        if (cam is not null)
        {
            if (p.X < 0f || p.X > 1f || p.Y < 0f || p.Y > 1f) return false;
            ax = cam.rect.x + p.X * cam.rect.width;
            ay = cam.rect.y + p.Y * cam.rect.height;
        }
        else
        {
            ax = p.X;
            ay = p.Y;
        }
        float W = Screen.width, H = Screen.height;
        var inset = normalPixelInset;
        var x0 = inset.x + ax * W;
        var x1 = x0 + inset.width;
        var y0 = inset.y + ay * H;
        var y1 = y0 + inset.height;
        if (x1 < x0) (x0, x1) = (x1, x0);
        if (y1 < y0) (y0, y1) = (y1, y0);
        if (touchRectExpand.LengthSquared() >= 1e-10f)
        {
            var ex = MathF.Abs(touchRectExpand.X * inset.width * 0.5f);
            var ey = MathF.Abs(touchRectExpand.Y * inset.height * 0.5f);
            x0 -= ex;
            x1 += ex;
            y0 -= ey;
            y1 += ey;
        }
        return pos.X >= x0 && pos.X <= x1 && pos.Y >= y0 && pos.Y <= y1;
    }

    /// <summary>Handles one finger; true when the button deals with that touch.</summary>
    public bool touchBehaviour(Touch touch)
    {
        var inside = isPosIn(touch.position, renderCamera);
        if (touch.phase == TouchPhase.Began)
        {
            if (!inside) return false;
            isTouchEnter = true;
            lockTouch(touch.fingerId);
            isDraging = false;
            setState(ButtonState.Pressed);
            return true;
        }
        if (!isTouchEnter) return false;
        if (touch.phase == TouchPhase.Moved) followPointer(touch.position, inside);
        if (touch.phase != TouchPhase.Ended && touch.phase != TouchPhase.Canceled) return true;
        releaseTouch();
        setState(ButtonState.Normal);
        if (inside)
        {
            isClick = true;
            isKeyClick = false;
            sendButtonEvent(onButtonClickList);
        }
        else if (isDraging)
        {
            sendButtonEvent(onButtonDragEndList);
        }
        isTouchEnter = false;
        return true;
    }

    protected override void Update()
    {
        base.Update();
        if (ignoreInput() || state == ButtonState.Disable)
        {
            // A key let go while input is shut cannot send its up any more; forget it so the next press starts clean.
            if (isKeyHeld && !Input.GetKey(desktopKey)) isKeyHeld = false;
            if (fingerId == MOUSE_FINGER && Application.platform != RuntimePlatform.Android && !Input.GetMouseButton(0)) releaseTouch();
            return;
        }
        if (Application.platform == RuntimePlatform.Android) touchProcedure();
        else mouseProcedure();
        keyProcedure();
    }

    private void mouseProcedure()
    {
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0) && !isKeyHeld && isPosIn(mouse, renderCamera))
        {
            setState(ButtonState.Pressed);
            isTouchEnter = true;
            isDraging = false;
            // The mouse is also the first finger, which turns the turret; a press that began here is this button's
            // until it is let go, so a drag off the button (a grenade, a mine) leaves the view where it was.
            if (Input.simulateTouchWithMouse) lockTouch(MOUSE_FINGER);
        }
        if (!isTouchEnter) return;
        if (Input.GetMouseButton(0)) followPointer(mouse, isPosIn(mouse, renderCamera));
        if (!Input.GetMouseButtonUp(0)) return;
        releaseTouch();
        setState(ButtonState.Normal);
        if (isPosIn(mouse, renderCamera))
        {
            isClick = true;
            isKeyClick = false;
            sendButtonEvent(onButtonClickList);
        }
        else if (isDraging)
        {
            sendButtonEvent(onButtonDragEndList);
        }
        isTouchEnter = false;
    }

    private void touchProcedure()
    {
        var touches = Input.touches;
        if (touches.Length == 0) return;
        if (!isMultiTouch)
        {
            if (touches[0].fingerId < TouchHelper.FINGER_COUNT) touchBehaviour(touches[0]);
            return;
        }
        foreach (var touch in touches)
        {
            if (touch.fingerId >= TouchHelper.FINGER_COUNT) continue;
            if (fingerId >= 0)
            {
                if (touch.fingerId != fingerId) continue;
                if (touchBehaviour(touch)) return;
                setState(ButtonState.Normal);
                isTouchEnter = false;
                break;
            }
            if (isTouchLocked(touch.fingerId)) continue;
            if (touchBehaviour(touch)) return;
        }
        releaseTouch();
    }

    // The key acts as one more finger: down on press, up and click on release, as a touch would.
    private void keyProcedure()
    {
        if (desktopKey == KeyCode.None || isTouchEnter) return;
        if (!isKeyHeld && Input.GetKeyDown(desktopKey))
        {
            isKeyHeld = true;
            setState(ButtonState.Pressed);
            return;
        }
        if (!isKeyHeld || Input.GetKey(desktopKey)) return;
        isKeyHeld = false;
        keyRelease();
    }

    private void keyRelease()
    {
        setState(ButtonState.Normal);
        isClick = true;
        isKeyClick = true;
        sendButtonEvent(onButtonClickList);
    }

    /// <summary>
    /// A whole press and release by a key other than <see cref="desktopKey"/> (the Back key for a Back button a lesson
    /// waits on): the press look, then the click, as the button's own key gives them. Nothing happens while the
    /// button takes no input.
    /// </summary>
    public void clickFromKey()
    {
        if (ignoreInput() || state == ButtonState.Disable || !gameObject.activeInHierarchy) return;
        setState(ButtonState.Pressed);
        keyRelease();
    }

    // Step 3 of a press: sliding out starts a drag, sliding back in cancels it.
    private void followPointer(Vector2 position, bool inside)
    {
        if (inside)
        {
            setState(ButtonState.Pressed);
            if (isDraging)
            {
                isDraging = false;
                sendButtonEvent(onButtonDragCancelList);
            }
        }
        else
        {
            if (!isDraging)
            {
                isDraging = true;
                sendButtonEvent(onButtonDragStartList);
            }
            setState(ButtonState.Normal);
        }
        if (isDraging) dragPos = position;
    }

    protected void sendButtonEvent(List<ButtonEvent>? list)
    {
        if (list is null) return;
        foreach (var handler in list.ToArray()) handler(this);
    }

    private void setActived()
    {
        if (isPressSound) AudioController.instance?.play(AudioType.BUTTON_PRESS);
        var tex = guiTexture;
        if (tex is null) return;
        switch (activedType)
        {
            case ButtonActivedType.ChangeScale:
                transform.localScale = activedScale;
                break;
            case ButtonActivedType.ChangeColor:
                tex.color = activedColor;
                break;
            case ButtonActivedType.ChangeTexture:
                tex.texture = activatedTexture;
                break;
            case ButtonActivedType.Animated:
                GetComponent<Animation>()?.Play();
                return;
            default:
                return;
        }
        tex.pixelInset = activatedPixelInset;
    }

    private void setNormal()
    {
        if (activedType == ButtonActivedType.None) return;
        if (activedType == ButtonActivedType.Animated) GetComponent<Animation>()?.Stop();
        var tex = guiTexture;
        if (tex is null) return;
        tex.texture = normalTexture;
        transform.localScale = normalScale;
        tex.color = normalColor;
        tex.pixelInset = normalPixelInset;
    }

    private void setDisable()
    {
        if (guiTexture is { } tex) tex.color = activedColor;
    }

    private static void register(ref List<ButtonEvent>? list, ButtonEvent? e)
    {
        if (e is null) return;
        list ??= new List<ButtonEvent>();
        if (!list.Contains(e)) list.Add(e);
    }
}

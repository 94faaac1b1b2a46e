/*
 * Carries a road block through its pooled life: initBlock measures the footprint, reset readies
 * the block for another trip, Update scrolls it, and hide retires it. setToRigidbody hands the
 * block to physics after a hit and sets hasCollided, so that Update also runs fade until the block
 * is slow enough to hide. Placement code reads the footprint and the chosen stretch through
 * getZmimMaxPos and getChosenStretch, and the group subclass answers some of these calls from its
 * children. reset has to run before a block is used again, since a hit leaves its colliders off
 * and its faded materials on.
 */
namespace Quarrion.Highway;

/// <summary>
/// An obstacle on the road. It scrolls toward the vehicle; a head-on hit turns it into a free physics body that
/// tumbles away and fades out, after which it goes back to its pool.
/// </summary>
public class H_RoadBlock : H_MovableObject
{
    /// <summary>
    /// Compared with squared speeds, so 16 stands for a speed of 4.
    /// </summary>
    public const float MIN_SQR_SPEED = 16f;
    public const float MIN_COLLISION_TIME = 1f;

    public int type;
    public bool hasHide;
    public bool hasCollided;
    public float timeFlag;
    public Quaternion originRoataion = Quaternion.Identity;
    public H_RoadBlockGroup? groupOwner;
    public bool hasGetStartCollisionSpeed;
    public float startCollsionSpeedSqr;
    /// <summary>
    /// World x ranges kept from initBlock; setPos leaves x alone, so placing the block along the
    /// road does not outdate them.
    /// </summary>
    public Vector2[] xRectSpareGroundList = [];
    public int randomXRectIndex;
    public bool hasEnterDistance;
    public float distanceToEvent = 60f;
    public Renderer[] blockRenders = [];
    public Renderer[] shadowRenders = [];
    /// <summary>Reflective tape and lamps: lit on a night road, off by day and once the block is hit.</summary>
    public Renderer[] nightRenders = [];
    public Material? blockSharedMat;
    public Material? shadowSharedMat;
    [NonCloned] public Material? blockClonedMat;
    [NonCloned] public Material? shadowClonedMat;
    public Rect localBlockRect;
    public Collider[] colliders = [];

    protected override void Awake() => initBlock();

    /// <summary>Takes the footprint and free lanes from where the template stands when the copy is made.</summary>
    protected virtual void initBlock()
    {
        originRoataion = transform.rotation;
        if (blockRenders.Length > 0) blockSharedMat = blockRenders[0].sharedMaterial;
        if (shadowRenders.Length > 0) shadowSharedMat = shadowRenders[0].sharedMaterial;
        // Starts inside out, so that the bounds of the first renderer replace all four values as
        // long as they lie within 1000 of the origin.
        float minX = 1000f, maxX = -1000f, minZ = 1000f, maxZ = -1000f;
        foreach (var r in blockRenders)
        {
            var b = r.bounds;
            minX = Math.Min(minX, b.min.X);
            maxX = Math.Max(maxX, b.max.X);
            minZ = Math.Min(minZ, b.min.Z);
            maxZ = Math.Max(maxZ, b.max.Z);
        }
        var p = transform.position;
        // Stored relative to the position, with the rect's y and height holding the z extent; it
        // must be set before getXminMax reads it on the next line.
        localBlockRect = blockRenders.Length > 0 ? new Rect(minX - p.X, minZ - p.Z, maxX - minX, maxZ - minZ) : new Rect(0f, 0f, 0f, 0f);
        xRectSpareGroundList = spareGroundOf(getXminMax());
    }

    /// <summary>The free stretches of road beside a block spanning (xmin, xmax).</summary>
    public static Vector2[] spareGroundOf(Vector2 span)
    {
        var side = H_CreatePosHelper.ROAD_SIDE;
        // A block reaching past 5 on one side leaves less than 3 of road there, so that side is
        // dropped: (-6, -1) gives (-1, 8) alone, while (-2, 2) gives (-8, -2) and (2, 8).
        if (span.X < -5f) return [new Vector2(span.Y, side)];
        if (span.Y > 5f) return [new Vector2(-side, span.X)];
        return [new Vector2(-side, span.X), new Vector2(span.Y, side)];
    }

    public Vector2 getChosenStretch() =>
        xRectSpareGroundList.Length > 0
            ? xRectSpareGroundList[Math.Clamp(randomXRectIndex, 0, xRectSpareGroundList.Length - 1)]
            : new Vector2(-H_CreatePosHelper.ROAD_SIDE, H_CreatePosHelper.ROAD_SIDE);

    protected override void Update()
    {
        moveStep();
        // Fires once per trip, since reset clears the flag.
        if (!hasEnterDistance && transform.position.Z < distanceToEvent)
        {
            hasEnterDistance = true;
            SceneContext.need<IH_TutorialEvents>()?.onHighwayAppearBlock(this);
        }
        if (hasCollided) fade();
    }

    private void fade()
    {
        var body = GetComponent<Rigidbody>();
        var v2 = body != null ? body.velocity.LengthSquared() : 0f;
        // The first speed seen after the hit is the reference for the fade; frames that still read
        // almost zero are skipped so that it is not fixed too low.
        if (!hasGetStartCollisionSpeed && v2 > 0.01f)
        {
            hasGetStartCollisionSpeed = true;
            startCollsionSpeedSqr = v2;
        }
        var alpha = fadeAlpha(hasGetStartCollisionSpeed, v2, startCollsionSpeedSqr, timeFlag);
        timeFlag += Time.deltaTime;
        // Alpha is lowered but not raised, so a block that speeds up again while tumbling does not
        // reappear.
        if (blockClonedMat != null && alpha < blockClonedMat.color.a)
        {
            blockClonedMat.color = new Color(1f, 1f, 1f, alpha);
            if (shadowClonedMat != null) shadowClonedMat.color = new Color(1f, 1f, 1f, alpha);
        }
        if (v2 < MIN_SQR_SPEED && timeFlag > MIN_COLLISION_TIME) hide();
    }

    /// <summary>A sliding block fades with its speed, a resting one over its first second.</summary>
    public static float fadeAlpha(bool hasStartSpeed, float v2, float startSpeedSqr, float timeFlag)
    {
        if (!hasStartSpeed) return 1f;
        if (v2 < MIN_SQR_SPEED) return Math.Clamp(1f - timeFlag, 0f, 1f);
        // Works on squared speeds: a start of 116 and a current 66 give (66 - 16) / 100 = 0.5.
        var span = startSpeedSqr - MIN_SQR_SPEED;
        return span > 0f ? Math.Clamp((v2 - MIN_SQR_SPEED) / span, 0f, 1f) : 0f;
    }

    public Vector2 getXminMax()
    {
        var x = transform.position.X + localBlockRect.x;
        return new Vector2(x, x + localBlockRect.width);
    }

    public virtual Vector2 getZmimMaxPos()
    {
        var z = transform.position.Z + localBlockRect.y;
        return new Vector2(z, z + localBlockRect.height);
    }

    public virtual bool isZposIn(float z)
    {
        var range = getZmimMaxPos();
        return range.X < z && z < range.Y;
    }

    public virtual float getZpos() => transform.position.Z;

    public virtual void setPos(float z)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, z);
    }

    public virtual void setToRigidbody()
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = false;
        setCollidersEnabled(false);
        hasCollided = true;
        timeFlag = 0f;
        hasGetStartCollisionSpeed = false;
        var shader = SceneContext.need<H_RoadBlockCreator>()?.transparentShader ?? Shader.Find("Transparent");
        // A clone is made on the first hit and kept for later ones, so the alpha written by fade
        // does not reach the shared material.
        if (blockClonedMat == null && blockSharedMat != null)
            blockClonedMat = new Material(blockSharedMat) { name = blockSharedMat.name + "_m_clone", shader = shader! };
        if (shadowClonedMat == null && shadowSharedMat != null)
            shadowClonedMat = new Material(shadowSharedMat) { name = shadowSharedMat.name + "_m_clone", shader = shader! };
        // A kept clone still has the alpha of its last fade.
        if (blockClonedMat != null) blockClonedMat.color = Color.white;
        if (shadowClonedMat != null) shadowClonedMat.color = Color.white;
        foreach (var r in blockRenders) if (blockClonedMat != null) r.sharedMaterial = blockClonedMat;
        foreach (var r in shadowRenders) if (shadowClonedMat != null) r.sharedMaterial = shadowClonedMat;
        showNightLights(false);
    }

    public virtual void reset()
    {
        var body = GetComponent<Rigidbody>();
        if (body != null)
        {
            body.isKinematic = true;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
        setCollidersEnabled(true);
        hasHide = false;
        hasCollided = false;
        transform.rotation = originRoataion;
        // The upper bound is exclusive, so this picks a valid index, or 0 when the list is empty.
        randomXRectIndex = Random.Range(0, Math.Max(1, xRectSpareGroundList.Length));
        hasEnterDistance = false;
        foreach (var r in blockRenders) r.sharedMaterial = blockSharedMat;
        foreach (var r in shadowRenders) r.sharedMaterial = shadowSharedMat;
        showNightLights(SceneContext.need<H_GameStateController>() is { isNightMode: true });
    }

    private void showNightLights(bool on)
    {
        foreach (var r in nightRenders) r.enabled = on;
    }

    private void setCollidersEnabled(bool enabled)
    {
        var main = GetComponent<Collider>();
        if (main != null) main.enabled = enabled;
        foreach (var c in colliders) c.enabled = enabled;
    }

    public void hide()
    {
        // Set before the owner is told, because onChildBlockHide recycles the group once it finds
        // this flag on all its children.
        hasHide = true;
        if (groupOwner == null)
        {
            SceneContext.need<H_RoadBlockCreator>()?.recycle(this);
            return;
        }
        gameObject.SetActive(false);
        groupOwner.onChildBlockHide();
    }

    public override void onMoveOver() => hide();

    public void setOwner(H_RoadBlockGroup owner) => groupOwner = owner;
}

namespace Quarrion.Gunner;

/// <summary>
/// The laser beam: grows in, pulses while it burns and shrinks away; it deals its damage on every frame it is
/// shown, the shrinking included. A glowing muzzle piece sits where it leaves the turret and sparks fly where it
/// strikes.
/// </summary>
public class Laser : Behaviour
{
    public LaserEmitter? emitter;
    public Transform? hitEffect;
    /// <summary>The muzzle piece; it grows and shrinks with the beam but does not pulse.</summary>
    public Transform? head;
    public int state;
    public float timeFlag;
    public float orginWidth = 0.4f;
    public float showHideTime = 0.2f;
    public float orginHitEffectWidth = 1f;
    public float orginHeadWidth = 1f;
    public ParticleSystem? particleSpark;
    public bool isParticlPlaying;

    protected override void Awake()
    {
        orginWidth = transform.localScale.X;
        if (hitEffect != null) orginHitEffectWidth = hitEffect.localScale.X;
        if (head != null) orginHeadWidth = head.localScale.X;
    }

    public void show()
    {
        gameObject.SetActive(true);
        hitEffect?.gameObject.SetActive(true);
        head?.gameObject.SetActive(true);
        state = 1;
        setWidths(0f);
        timeFlag = 0f;
        setSparks(true);
    }

    private void setSparks(bool playing)
    {
        if (particleSpark == null || playing == isParticlPlaying) return;
        if (playing) particleSpark.Play();
        else particleSpark.Stop();
        isParticlPlaying = playing;
    }

    public void hide()
    {
        state = 2;
        timeFlag = 0f;
    }

    private void setWidths(float share)
    {
        var s = transform.localScale;
        transform.localScale = new Vector3(orginWidth * share, s.Y, s.Z);
        if (hitEffect != null) hitEffect.localScale = Vector3.One * (orginHitEffectWidth * share);
        if (head != null) head.localScale = Vector3.One * (orginHeadWidth * share);
    }

    protected override void Update()
    {
        var cam = Camera.main;
        if (cam == null || emitter == null) return;
        var origin = cam.transform.position;
        var forward = cam.transform.forward;
        var end = origin + forward * 40f;
        // The beam is wide to find its targets, but a wall or the ground stops it only where its line meets them:
        // swept as wide as the beam, the ground would cut it off a few metres ahead of the turret.
        var wall = Physics.Raycast(origin, forward, out var scenery, Mathf.Infinity, SceneryLayer.MASK) ? scenery.distance : Mathf.Infinity;
        var struck = Physics.SphereCast(origin, emitter.property_attackWidth, forward, out var hit, wall, Physics.DefaultRaycastLayers & ~SceneryLayer.MASK);
        if (!struck && wall < Mathf.Infinity)
        {
            hit = scenery;
            struck = true;
        }
        if (struck)
        {
            hit.collider.GetComponent<CollideObject>()?.onLaserHit(emitter.property_damage);
            end = origin + forward * Vector3.Distance(origin, hit.point);
            setSparks(true);
            if (particleSpark != null) particleSpark.transform.position = end;
        }
        else setSparks(false);
        if (hitEffect != null) hitEffect.position = end;
        transform.LookAt(end);
        var ls = transform.localScale;
        transform.localScale = new Vector3(ls.X, ls.Y, Vector3.Distance(transform.position, end));

        timeFlag += Time.deltaTime;
        var t = Math.Clamp(timeFlag / showHideTime, 0f, 1f);
        switch (state)
        {
            case 1 when timeFlag > showHideTime:
                setWidths(1f);
                state = 0;
                timeFlag = 0f;
                break;
            case 1:
                setWidths(t);
                break;
            case 2 when timeFlag > showHideTime:
                setWidths(0f);
                state = 0;
                hitEffect?.gameObject.SetActive(false);
                head?.gameObject.SetActive(false);
                setSparks(false);
                gameObject.SetActive(false);
                break;
            case 2:
                setWidths(1f - t);
                break;
            default:
                // A triangle wave between 0 and 0.3 with a period of 0.3 s makes the burning beam throb.
                var q = (2f * timeFlag + 1f) % 0.6f;
                var p = 0.3f - MathF.Abs(Math.Clamp(q, 0f, 0.6f) - 0.3f);
                if (hitEffect != null) hitEffect.localScale = Vector3.One * (p + 0.7f);
                transform.localScale = new Vector3(orginWidth + p - 0.3f, transform.localScale.Y, transform.localScale.Z);
                break;
        }
    }
}

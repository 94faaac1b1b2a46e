/*
 * Runs one reusable crate through its cycle: show places it and loads its bonus table, the
 * vehicle's touch pays out once, and hide puts it away when it has scrolled past. The distance
 * meter decides when it appears.
 */
namespace Quarrion.Highway;

/// <summary>The breakable crate on the road: driving through it hands its bonus table to the mode controller.</summary>
public class H_BonusBox : H_MovableObject
{
    public float[] bonusProbabilityList = [0.5f, 0.1f, 0.1f, 0.1f, 0.1f];
    public Vector2[] bonusCountRangeList = [new(2f, 5f), new(2f, 5f), new(2f, 5f), new(2f, 5f), new(2f, 5f)];
    public ParticleSystem? particleSmash;
    public GameObject? ojShadow;
    public Renderer? boxRenderer;
    /// <summary>Set when the vehicle breaks the crate; a broken crate pays nothing more until it is shown again.</summary>
    public bool hasSmashed;

    public void show(Vector3 position)
    {
        transform.position = position;
        gameObject.SetActive(true);
        ojShadow?.SetActive(true);
        if (boxRenderer != null) boxRenderer.enabled = true;
        hasSmashed = false;
        // Without the data store, the tables already on the crate stay in use. Otherwise they are
        // read again at each showing, because an endless run picks its record by the current
        // stage.
        if (!GameController.isPropertyGetFromDataStore) return;
        var mode = SceneContext.need<H_GameStateController>();
        var record = mode is { isEndless: true }
            ? OthersPropertyData.getH_bonusBoxPropertyByIndex(mode.endlessStage)
            : OthersPropertyData.getCareerH_bonusBoxProperty();
        // Each table is replaced only if the record has one, so a missing list leaves the previous
        // values standing.
        if (record?.bonusWeightList != null) bonusProbabilityList = record.bonusWeightList;
        if (record?.bonusCountRangeList != null) bonusCountRangeList = record.bonusCountRangeList;
    }

    public void hide()
    {
        gameObject.SetActive(false);
        ojShadow?.SetActive(false);
    }

    public override void onMoveOver() => hide();

    protected override void OnTriggerEnter(Collider other)
    {
        // The flag stops a second contact from paying again, and the layer test ignores everything
        // but the vehicle.
        if (hasSmashed || !H_Layers.isOn(other.gameObject, H_Layers.CAR_NAME)) return;
        hasSmashed = true;
        // Only the drawing is switched off. The object stays active, so it goes on scrolling and
        // is retired by onMoveOver as usual.
        if (boxRenderer != null) boxRenderer.enabled = false;
        SceneContext.need<H_GameStateController>()?.onBonus(transform.position, bonusProbabilityList, bonusCountRangeList);
        particleSmash?.Play();
        SceneContext.need<AudioController>()?.play(AudioType.BOX_SMASH);
    }
}

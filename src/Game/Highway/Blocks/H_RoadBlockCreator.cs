/*
 * Keeps the list of blocks on the road and moves blocks between it and the per-type pools in
 * typeCreators. Start registers createEvent, whose callback creates a block of the type that
 * getCreateSpace last picked; recycle and reset return blocks to their pools. New blocks go to the
 * end of usingList, and H_CreatePosHelper depends on that near-to-far order.
 */
namespace Quarrion.Highway;

/// <summary>Places a road block at z 200 each time the distance meter's event fires; the section decides type and spacing.</summary>
public class H_RoadBlockCreator : MonoInstance<H_RoadBlockCreator>
{
    public H_RoadBlockTypeCreator[] typeCreators = [];
    public readonly List<H_RoadBlock> usingList = new();
    public float spaceToCreate;
    /// <summary>
    /// Index into typeCreators; -1 means that nothing is created.
    /// </summary>
    public int willCreateBlockType = -1;
    public Shader? transparentShader;
    public DistanceEventObject? createEvent;

    protected override void Start()
    {
        // Has to come first, since the event is built with the spacing it stores.
        getCreateSpace();
        createEvent = new DistanceEventObject(onDistanceToCreate, spaceToCreate, false, getCreateSpace);
        SceneContext.need<H_Taximeter>()?.registerDistanceEvent(createEvent);
    }

    public float getCreateSpace()
    {
        var sections = SceneContext.need<H_SectionController>();
        willCreateBlockType = sections != null ? sections.getCreateRoadBlockType() : -1;
        spaceToCreate = sections != null ? sections.getRoadBlockCreateSpace() : 100f;
        return spaceToCreate;
    }

    public void onDistanceToCreate() => create();

    public H_RoadBlock? create()
    {
        if (willCreateBlockType < 0) return null;
        if (willCreateBlockType >= typeCreators.Length)
        {
            // Data that names a type this scene has no pool for spawns nothing instead of failing the run.
            Debug.LogWarning("no road block pool for type " + willCreateBlockType);
            return null;
        }
        var block = typeCreators[willCreateBlockType].create();
        if (block == null) return null;
        block.gameObject.SetActive(true);
        // Follows activation because Awake, which records what reset restores, does not run on an
        // inactive object.
        block.reset();
        block.setPos(H_CreatePosHelper.ROAD_BLOCK_CREATE_ZPOS);
        usingList.Add(block);
        return block;
    }

    public void recycle(H_RoadBlock? block)
    {
        if (block == null) return;
        block.gameObject.SetActive(false);
        if (block.type >= 0 && block.type < typeCreators.Length) typeCreators[block.type].recycle(block);
        usingList.Remove(block);
    }

    /// <summary>A revived vehicle must not start inside or just before a block.</summary>
    public void clearNearCarBlock()
    {
        // Runs backwards because recycle removes the block from this list.
        for (var i = usingList.Count - 1; i >= 0; i--)
        {
            var block = usingList[i];
            var z = block.getZmimMaxPos();
            // A block spanning z -5 to 4 counts as near through its far edge.
            if ((z.X > 0f && z.X < 30f) || (z.Y > 0f && z.Y < 30f)) recycle(block);
        }
    }

    public void reset()
    {
        foreach (var block in usingList)
        {
            // Goes straight to storedList, since recycle would change usingList during the loop.
            if (block.type >= 0 && block.type < typeCreators.Length) typeCreators[block.type].storedList.Add(block);
            block.gameObject.SetActive(false);
        }
        usingList.Clear();
    }
}

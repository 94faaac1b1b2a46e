namespace Quarrion.Highway;

/// <summary>A block built of separate pieces that scroll, get hit and retire one by one; the group itself stands still.</summary>
public class H_RoadBlockGroup : H_RoadBlock
{
    public H_RoadBlock[] childRoadBlocks = [];

    protected override void initBlock()
    {
        originRoataion = transform.rotation;
        foreach (var child in childRoadBlocks) child.groupOwner = this;
    }

    protected override void OnEnable() { }

    protected override void Update() { }

    public override void reset()
    {
        hasHide = false;
        randomXRectIndex = Random.Range(0, Math.Max(1, xRectSpareGroundList.Length));
        foreach (var child in childRoadBlocks)
        {
            child.gameObject.SetActive(true);
            child.reset();
        }
    }

    public override bool isZposIn(float z)
    {
        foreach (var child in childRoadBlocks)
            if (child.gameObject.activeSelf && child.isZposIn(z)) return true;
        return false;
    }

    public override Vector2 getZmimMaxPos() => childRoadBlocks.Length > 0 ? childRoadBlocks[0].getZmimMaxPos() : base.getZmimMaxPos();

    public override float getZpos() => childRoadBlocks.Length > 0 ? childRoadBlocks[0].getZpos() : base.getZpos();

    public override void setPos(float z)
    {
        base.setPos(z);
        foreach (var child in childRoadBlocks)
        {
            var lp = child.transform.localPosition;
            child.transform.localPosition = new Vector3(lp.X, lp.Y, 0f);
        }
    }

    /// <summary>The group goes back to its pool once its last piece has retired.</summary>
    public void onChildBlockHide()
    {
        foreach (var child in childRoadBlocks)
            if (!child.hasHide) return;
        SceneContext.need<H_RoadBlockCreator>()?.recycle(this);
    }
}

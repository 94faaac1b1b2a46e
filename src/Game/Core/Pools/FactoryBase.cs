namespace Quarrion.Core;

/// <summary>
/// A pool of one kind: keeps recycled objects hidden under itself, oldest first, and hands them out again before it
/// makes new ones from its template.
/// </summary>
public class FactoryBase : Behaviour
{
    public FactoryController? factoryCtrl;
    public ObjectType objectType;
    public int maxObjectCount;
    public Prefab? prefab;
    public List<GameObject> usebleList = new();
    public List<GameObject> usingList = new();
    public bool isPresetPos;
    public Vector3 presetPos;
    public bool isPresetRotation;
    public Quaternion presetRotation = Quaternion.Identity;

    /// <summary>Whether this kind keeps the objects it handed out in <see cref="usingList"/>.</summary>
    protected virtual bool tracksLive => false;

    protected override void Awake()
    {
        // Pools join the registry the scene gave them, not whichever one happens to be registered.
        if (factoryCtrl != null) factoryCtrl.registerFacory(this);
    }

    public virtual GameObject? create(object? userData)
    {
        var oj = takeFree(static _ => true) ?? makeCopy(prefab);
        if (oj is null) return null;
        handOut(oj, null);
        return track(oj);
    }

    /// <summary>Takes the oldest free object that matches, skipping any that was destroyed while it waited.</summary>
    protected GameObject? takeFree(Predicate<GameObject> match)
    {
        usebleList.RemoveAll(static o => o == null);
        var index = usebleList.FindIndex(match);
        if (index < 0) return null;
        var oj = usebleList[index];
        usebleList.RemoveAt(index);
        return oj;
    }

    protected GameObject? makeCopy(Prefab? template)
    {
        if (template == null) return null;
        var copy = Object.Instantiate(template, transform);
        onInstance(copy);
        return copy;
    }

    /// <summary>Places the object, then shows and resets it, so <c>reset</c> sees the final placement.</summary>
    protected void handOut(GameObject oj, int? subKind)
    {
        if (isPresetPos) oj.transform.position = presetPos;
        if (isPresetRotation) oj.transform.rotation = presetRotation;
        var ob = oj.GetComponent<ObjectBase>();
        if (ob == null) return;
        ob.type = objectType;
        if (subKind is { } k) ob.type2 = k;
        if (!ob.isInit)
        {
            ob.isInit = true;
            ob.init();
        }
        ob.show();
        ob.reset();
    }

    protected GameObject track(GameObject oj)
    {
        if (tracksLive) usingList.Add(oj);
        return oj;
    }

    /// <summary>Takes an object back; one that is already free, or none at all, is ignored.</summary>
    public virtual void recycle(GameObject? oj)
    {
        if (oj is null || usebleList.Contains(oj)) return;
        putBack(oj);
        if (tracksLive) usingList.Remove(oj);
    }

    protected void putBack(GameObject oj)
    {
        var ob = oj.GetComponent<ObjectBase>();
        if (ob != null) ob.hide();
        usebleList.Add(oj);
    }

    public virtual void reset() { }

    /// <summary>Hook for each newly made object.</summary>
    public virtual void onInstance(GameObject oj) { }

    public virtual void destroyAll()
    {
        foreach (var oj in usebleList) destroyPooled(oj);
        foreach (var oj in usingList) destroyPooled(oj);
        usebleList.Clear();
        usingList.Clear();
    }

    private static void destroyPooled(GameObject oj)
    {
        if (oj == null) return;
        var ob = oj.GetComponent<ObjectBase>();
        if (ob != null) ob.onDestroy();
        Object.Destroy(oj);
    }

    /// <summary>Recycles every live object into the free list, newest first.</summary>
    protected void recycleAllLive()
    {
        for (var i = usingList.Count - 1; i >= 0; i--)
        {
            var oj = usingList[i];
            usingList.RemoveAt(i);
            if (oj != null && !usebleList.Contains(oj)) putBack(oj);
        }
    }
}

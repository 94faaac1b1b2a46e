namespace Quarrion.Core;

/// <summary>Base of every pooled object: its kind, its sub-kind in a group pool, and the hooks the pools call.</summary>
public class ObjectBase : Behaviour
{
    public ObjectType type;
    public int type2;
    public bool isInit;

    /// <summary>Once, on the first hand-out.</summary>
    public virtual void init() { }

    public virtual void show() => setActiveAll(gameObject, true);

    public virtual void hide() => setActiveAll(gameObject, false);

    /// <summary>On every hand-out, after <see cref="show"/> and the placement.</summary>
    public virtual void reset() { }

    public virtual void userPostShow() { }

    /// <summary>Just before a pool destroys the object.</summary>
    public virtual void onDestroy() { }

    /// <summary>
    /// Children are switched while the root is off, so every component below gets exactly one OnEnable or
    /// OnDisable, which the pooled objects rely on.
    /// </summary>
    private static void setActiveAll(GameObject root, bool active)
    {
        if (!active) root.SetActive(false);
        setChildren(root.transform, active);
        if (active) root.SetActive(true);
    }

    private static void setChildren(Transform parent, bool active)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            child.gameObject.SetActive(active);
            setChildren(child, active);
        }
    }
}

using System;

namespace Engine;

/// <summary>
/// A named builder of a scene object hierarchy: each <c>Instantiate</c> runs it for a fresh copy. The copy's
/// components wake (Awake, OnEnable) only once the whole hierarchy is built and placed.
/// </summary>
public sealed class Prefab : Object
{
    private readonly Func<GameObject> _build;

    public Prefab(string name, Func<GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    internal GameObject Build(Transform? parent)
    {
        using (World.BeginBatch())
        {
            var go = _build();
            go.name = name + "(Clone)";
            if (parent is not null) go.transform.SetParent(parent, false);
            return go;
        }
    }
}

using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Behaviours that take one per-frame callback, kept in execution order (declared order, then creation).
/// Entries added while the list runs join after the pass; destroyed entries are dropped at the end of the frame.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Behaviour> _items = new();
    private readonly List<Behaviour> _pending = new();
    private bool _iterating;
    private bool _dirty;

    public int Count => _items.Count;

    public void Add(Behaviour b)
    {
        if (_iterating) _pending.Add(b);
        else Insert(b);
    }

    private void Insert(Behaviour b)
    {
        var order = b.info.order;
        var i = _items.Count;
        // Nearly always appended; walk back only past entries that must run after this one.
        while (i > 0)
        {
            var prev = _items[i - 1];
            var prevOrder = prev.info.order;
            if (prevOrder < order || (prevOrder == order && prev.sequence < b.sequence)) break;
            i--;
        }
        _items.Insert(i, b);
    }

    public void MarkDirty() => _dirty = true;

    /// <summary>Calls <paramref name="call"/> on every started, enabled and active entry.</summary>
    public void Run(Action<Behaviour> call)
    {
        _iterating = true;
        try
        {
            var items = _items;
            for (var i = 0; i < items.Count; i++)
            {
                var b = items[i];
                if (!b.started || b.destroyed || !b.enabledRaw) continue;
                var owner = b.owner;
                if (owner is null || !owner.activeInHierarchyRaw) continue;
                try
                {
                    call(b);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
        finally
        {
            _iterating = false;
        }
        if (_pending.Count > 0)
        {
            foreach (var b in _pending) Insert(b);
            _pending.Clear();
        }
    }

    public void Compact()
    {
        if (!_dirty) return;
        _dirty = false;
        _items.RemoveAll(static b => b.destroyed);
        _pending.RemoveAll(static b => b.destroyed);
    }

    public void Clear()
    {
        _items.Clear();
        _pending.Clear();
        _dirty = false;
        _iterating = false;
    }
}

namespace Quarrion.Highway;

/// <summary>The pool of one block type: idle blocks first, else a copy of the next template in a shuffled order.</summary>
public class H_RoadBlockTypeCreator : Behaviour
{
    public readonly List<H_RoadBlock> storedList = new();
    public Prefab[] prefabList = [];
    public readonly List<int> willCreateOrderList = new();

    public H_RoadBlock? create()
    {
        if (storedList.Count > 0)
        {
            var i = Random.Range(0, storedList.Count);
            var stored = storedList[i];
            storedList.RemoveAt(i);
            return stored;
        }
        if (prefabList.Length == 0) return null;
        if (willCreateOrderList.Count == 0) randomCreateOrder();
        var index = willCreateOrderList[0];
        willCreateOrderList.RemoveAt(0);
        var copy = Object.Instantiate(prefabList[index], transform);
        var block = copy.GetComponent<H_RoadBlock>();
        if (block == null) Debug.LogWarning("road block template without a block: " + prefabList[index].name);
        return block;
    }

    public void recycle(H_RoadBlock? block)
    {
        if (block == null || storedList.Contains(block)) return;
        storedList.Add(block);
    }

    /// <summary>New copies run through every template once before any repeats.</summary>
    public void randomCreateOrder()
    {
        var order = MathHelper.getRandomNoRepeatNums(prefabList.Length);
        if (order != null) willCreateOrderList.AddRange(order);
    }
}

namespace Quarrion.Core;

/// <summary>A pool of several templates; the sub-kind is the template's index, asked for or drawn at random.</summary>
public class FactoryGroup : FactoryBase
{
    public Prefab?[] prefabList = [];
    public string[] prefabNameList = [];

    public override GameObject? create(object? userData)
    {
        var k = userData is int asked ? asked : Random.Range(0, prefabList.Length);
        if (k < 0 || k >= prefabList.Length) return null;
        var oj = takeFree(o => o.GetComponent<ObjectBase>() is { } ob && ob.type2 == k) ?? makeCopy(prefabList[k]);
        if (oj is null) return null;
        handOut(oj, k);
        return track(oj);
    }
}

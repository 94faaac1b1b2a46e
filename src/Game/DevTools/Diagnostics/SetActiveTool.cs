namespace Quarrion.DevTools;

/// <summary>Switches its object and everything below it on or off when a control or a clip event calls <see cref="Excute"/>.</summary>
public sealed class SetActiveTool : Behaviour
{
    public bool m_ActiveSatet;

    public void Excute() => setActiveRecursively(transform, m_ActiveSatet);

    private static void setActiveRecursively(Transform node, bool active)
    {
        node.gameObject.SetActive(active);
        for (var i = 0; i < node.childCount; i++) setActiveRecursively(node.GetChild(i), active);
    }
}

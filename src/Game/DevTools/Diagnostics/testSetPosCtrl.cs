namespace Quarrion.DevTools;

/// <summary>Scatters copies of a template in a ball of radius 3 around (0, 20, 0).</summary>
public sealed class testSetPosCtrl : Behaviour
{
    public GameObject? template;
    public int createCount;

    protected override void Start()
    {
        if (template == null)
        {
            Debug.LogWarning("testSetPosCtrl on " + name + " has no template to copy.");
            return;
        }
        for (var i = 0; i < createCount; i++)
            Instantiate(template, new Vector3(0f, 20f, 0f) + 3f * Random.insideUnitSphere, Quaternion.identity);
    }
}

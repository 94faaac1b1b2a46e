/*
 * Makes a screen's widget copy from a resource path or a ready template, parents it through attach
 * and keeps it in ojUI until desdroyUI lets it go. ojUI holds just the latest copy, so that is the
 * one desdroyUI destroys.
 */
namespace Quarrion.UI;

/// <summary>Loads a screen's widget holder template, makes a copy under the screen, and destroys it again.</summary>
public sealed class UICreator
{
    public GameObject? ojUI;

    public GameObject? createUI(GameObject parent, string path)
    {
        var t0 = Time.realtimeSinceStartup;
        if (GameController.isLog) Debug.Log("resouce load start time:" + t0);
        var template = Resources.Load(path);
        var t1 = Time.realtimeSinceStartup;
        if (GameController.isLog) Debug.Log("resouce load end time:" + t1 + " | time:" + (t1 - t0));
        // A null result matches neither type, so a missing resource also ends here, with null
        // returned and ojUI left as it was.
        if (template is not (Prefab or GameObject))
        {
            Debug.LogWarning("forget make a " + path + " prefab in Resources folder");
            return null;
        }
        if (GameController.isLog) Debug.Log("Instantiate start time:" + t1);
        ojUI = template is Prefab prefab ? Object.Instantiate(prefab) : Object.Instantiate((GameObject)template);
        var t2 = Time.realtimeSinceStartup;
        if (GameController.isLog) Debug.Log("Instantiate end time:" + t2 + " | time:" + (t2 - t1));
        attach(parent);
        return ojUI;
    }

    public GameObject? createUI(GameObject parent, GameObject template)
    {
        ojUI = Object.Instantiate(template);
        attach(parent);
        return ojUI;
    }

    public void desdroyUI()
    {
        // With nothing created the destroy is skipped, but the unload and the collection still
        // run. The reference is dropped before them so that it no longer keeps the copy reachable.
        if (ojUI != null) Object.Destroy(ojUI);
        ojUI = null;
        Resources.UnloadUnusedAssets();
        GC.Collect();
    }

    private void attach(GameObject parent)
    {
        // Passing false keeps the copy's local position, rotation and scale, so the template's
        // layout applies relative to the parent.
        if (ojUI != null) ojUI.transform.SetParent(parent.transform, false);
        else Debug.LogWarning("create " + parent.name + " UI failed");
    }
}

namespace Quarrion.Highway;

/// <summary>Loads the run's road variant and its side scenery under itself when the driving scene is created.</summary>
public class H_SceneSelector : Behaviour
{
    public string[] roadNameList = ["Road01", "Road02", "Road03", "Road04"];
    public string[] otherNameList = ["H01_mountain", "H02_side_mountain", "H03_side_mountain", "H04_side_mountain"];

    private bool _hasLoaded;

    protected override void Awake() => load();

    /// <summary>Loads once; the scene builder calls it early so it can fit the strips with their movers.</summary>
    public void load()
    {
        if (_hasLoaded) return;
        _hasLoaded = true;
        var index = GameController.H_SceneIndex;
        if (index < 0 || index >= roadNameList.Length || index >= otherNameList.Length)
        {
            // The game only sets 0..3; anything else would index past the tables, so fall back to the first road.
            Debug.LogWarning("H_SceneSelector: road variant out of range: " + index);
            index = 0;
        }
        createFromResouce(roadNameList[index]);
        createFromResouce(otherNameList[index]);
    }

    public GameObject? createFromResouce(string name)
    {
        var template = Resources.Load<Prefab>("Highway/" + name);
        if (template == null) return null;
        return Object.Instantiate(template, transform);
    }
}

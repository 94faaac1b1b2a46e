namespace Quarrion.Content.Garage;

/// <summary>
/// Switches a button's caption objects on and off with the button: captions are siblings in the holder (a 2D
/// picture's node has no size to parent them under), and the garage switches some buttons alone.
/// </summary>
public sealed class ActiveFollower : Behaviour
{
    public GameObject?[] followers = [];

    protected override void OnEnable() => set(true);

    protected override void OnDisable() => set(false);

    private void set(bool value)
    {
        foreach (var f in followers)
            if (f is not null && f.activeSelf != value) f.SetActive(value);
    }
}

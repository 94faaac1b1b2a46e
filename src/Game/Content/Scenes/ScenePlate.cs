namespace Quarrion.Content.Scenes;

/// <summary>Keeps the title of a placeholder scene for whatever draws it.</summary>
public sealed class ScenePlate : Behaviour
{
    public string title = "";

    public static ScenePlate? current { get; private set; }

    protected override void OnEnable() => current = this;

    protected override void OnDisable()
    {
        if (current == this) current = null;
    }
}

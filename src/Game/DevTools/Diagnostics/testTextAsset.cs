namespace Quarrion.DevTools;

/// <summary>A string test: appends to a string once, and splits a text into its lines.</summary>
public sealed class testTextAsset : Behaviour
{
    public TextAsset? textAsset;
    public string[] lines = [];
    public string s = "";

    protected override void Start() => s += "aaaaaaaaaaaaaaaa";

    public string[] splitLines(string? text)
    {
        lines = (text ?? "").Split('\n');
        return lines;
    }
}

namespace Quarrion.UI;

/// <summary>How the lines of a text align among themselves; kept on the text items, which align by their anchor.</summary>
public enum TextAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}

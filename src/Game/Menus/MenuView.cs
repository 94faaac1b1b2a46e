using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>Small view switches the menu screens share: drawing a text or picture, showing an object with its children.</summary>
internal static class MenuView
{
    public static void setDrawn(Component? widget, bool drawn)
    {
        if (widget == null) return;
        if (widget.GetComponent<GUIText>() is { } t) t.enabled = drawn;
        if (widget.GetComponent<GUITexture>() is { } p) p.enabled = drawn;
    }

    /// <summary>Shows or hides a widget together with the caption and key cap the layouts place beside it.</summary>
    public static void setActive(Component? widget, bool active)
    {
        if (widget == null) return;
        UIHideOutSide.SetActiveRecursively(widget.gameObject, active);
        if (widget.transform.parent is not { } parent) return;
        var prefix = widget.gameObject.name + "_";
        for (var i = 0; i < parent.childCount; i++)
        {
            var sibling = parent.GetChild(i).gameObject;
            if (sibling.name.StartsWith(prefix, StringComparison.Ordinal)) UIHideOutSide.SetActiveRecursively(sibling, active);
        }
    }

    public static void setActive(GameObject? go, bool active)
    {
        if (go != null) UIHideOutSide.SetActiveRecursively(go, active);
    }

    public static void setText(MyText? text, string value)
    {
        if (text != null) text.text = value;
    }

    public static string num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

using Quarrion.UI;

namespace Quarrion.Content.UI;

/// <summary>
/// Keys the 2D clips share. A 2D item draws at its z, which is its place in its screen plus the screen's depth; a clip
/// that keyed the z of an item (or of a group above it) would put back the template's value and drop the item under
/// its own panel once the screen sits at a depth. So moves key x and y alone and leave z where the screen put it.
/// </summary>
public static class ClipKeys
{
    /// <summary>Moves the object at <paramref name="path"/> through local x and y; its z stays as it is.</summary>
    public static AnimationClipBuilder Move(this AnimationClipBuilder b, string path, params (float time, Vector2 value)[] keys) =>
        b.Vector2(path, typeof(Transform), "localPosition", keys);

    /// <summary>
    /// Fades the text widget at <paramref name="path"/> through its animated colour. The widget follows that colour
    /// from the first key and lets go at the last, so what code sets on the text afterwards is not painted over.
    /// </summary>
    public static AnimationClipBuilder TextColor(this AnimationClipBuilder b, string path, params (float time, Color value)[] keys) =>
        b.Bool(path, typeof(MyText), "isAniming", (keys[0].time, true), (keys[^1].time, false))
            .Color(path, typeof(MyText), "color", keys);
}

using Quarrion.Content.UI;
using Quarrion.UI;

namespace Quarrion.Content.Gunner;

/// <summary>
/// The full-screen black of an endless run's change of stage: it closes in a second, while the props are rebuilt
/// behind it, and opens again in the next.
/// </summary>
public static class EndlessBlackView
{
    public const string CLIP = "endless_black";
    public const float CLOSE_SECONDS = 1f;
    /// <summary>
    /// Over the heads-up display, the hint line and the bonus hints, and under the screens that open over a run: a
    /// lost focus can pause the run while the black is closed, and the pause screen must not stay behind it.
    /// </summary>
    public const float Z = 9f;
    private static readonly Color Open = new(0f, 0f, 0f, 0f);
    private static readonly Color Closed = new(0f, 0f, 0f, 0.5f);

    public static GUITexture build()
    {
        var go = new GameObject("imgEndlessBlack");
        go.transform.position = new Vector3(0.5f, 0.5f, Z);
        go.transform.localScale = new Vector3(1f, 1f, 0f);
        var image = go.AddComponent<GUITexture>();
        image.texture = UIKit.curtain;
        image.color = Open;
        AnimationClip clip = AnimationClip.Build(CLIP)
            .Color("", typeof(GUITexture), "color", (0f, Open), (CLOSE_SECONDS, Closed), (CLOSE_SECONDS * 2f, Open));
        PlayClips.holder(go, clip);
        return image;
    }
}

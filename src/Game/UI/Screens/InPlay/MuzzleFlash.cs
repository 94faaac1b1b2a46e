using Quarrion.Core;

namespace Quarrion.UI;

/// <summary>
/// A glow over the lower screen that flashes once per machine-gun shot: it rises to full and falls back at
/// <see cref="alphaSpeed"/>. A shot during the fall turns it back up from where it is, so steady fire keeps it lit.
/// The machine gun reaches the scene's flash through the scene's context.
/// </summary>
public class MuzzleFlash : MonoInstance<MuzzleFlash>
{
    public float alphaSpeed = 5f;
    public bool isFlash;
    public float alphaFlag;
    public bool isAphaUp;

    private GUITexture? texture => GetComponent<GUITexture>();

    public void flash()
    {
        isFlash = true;
        isAphaUp = true;
    }

    protected override void Update()
    {
        if (!isFlash) return;
        var step = alphaSpeed * Time.deltaTime;
        if (isAphaUp)
        {
            alphaFlag += step;
            if (alphaFlag >= 1f)
            {
                alphaFlag = 1f;
                isAphaUp = false;
            }
        }
        else
        {
            alphaFlag -= step;
            if (alphaFlag <= 0f)
            {
                alphaFlag = 0f;
                isFlash = false;
            }
        }
        setAlpha(alphaFlag);
    }

    public void reset()
    {
        setAlpha(0f);
        alphaFlag = 0f;
        isFlash = false;
        isAphaUp = true;
    }

    private void setAlpha(float alpha)
    {
        if (texture is not { } t) return;
        var c = t.color;
        t.color = new Color(c.r, c.g, c.b, alpha);
    }
}

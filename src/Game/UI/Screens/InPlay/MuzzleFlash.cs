using Quarrion.Core;

namespace Quarrion.UI;

/// <summary>A screen-wide glow that flashes once per machine-gun shot.</summary>
public class MuzzleFlash : MonoInstance<MuzzleFlash>
{
    public float alphaSpeed = 5f;
    public bool isFlash;
    public float alphaFlag;
    public bool isAphaUp;

    public void flash() { }

    public void reset() { }
}

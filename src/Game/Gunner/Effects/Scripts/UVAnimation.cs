namespace Quarrion.Gunner;

/// <summary>Scrolls a shared material's texture on real time, so it keeps moving while the game is paused.</summary>
public class UVAnimation : Behaviour
{
    public UVDirection uvDirection = UVDirection.X;
    public float xSpeed;
    public float ySpeed;
    public Material? materail;
    public float preRealTime;
}

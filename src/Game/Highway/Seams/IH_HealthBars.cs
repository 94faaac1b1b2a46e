namespace Quarrion.Highway;

/// <summary>The floating health bars above hanging zombies; the shooting mode's pooled bar implements it.</summary>
public interface IH_HealthBars
{
    void show(H_Zombie zombie, float upOffset, int current, int total) { }
    void hide(H_Zombie zombie) { }
}

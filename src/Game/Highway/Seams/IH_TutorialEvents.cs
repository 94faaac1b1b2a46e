namespace Quarrion.Highway;

/// <summary>The driving-mode tutorial hooks; the tutorial controller implements it.</summary>
public interface IH_TutorialEvents
{
    void onHighwayZombieCatch(GameObject? hangedZombie, int hangedCount) { }
    void onHighwayCarCollide() { }
    void onHighwayAppearBlock(H_RoadBlock block) { }
    void onHighwayAppearBonusZombie(GameObject zombie) { }
}

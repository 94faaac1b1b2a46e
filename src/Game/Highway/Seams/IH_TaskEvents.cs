namespace Quarrion.Highway;

/// <summary>The run events the mission tasks count; <see cref="H_TaskSystem"/> implements it.</summary>
public interface IH_TaskEvents
{
    void onUseSpeedUp() { }
    void onZombieCatch(int hangedCount) { }
    void onCarCollide() { }
    void onDistanceUpdate(float deltaMove) { }
    void onShoot() { }
    void onZombieDie(H_ZombieDieType dieType, bool isBonusZombie) { }
}

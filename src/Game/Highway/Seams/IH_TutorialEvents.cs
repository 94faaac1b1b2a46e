namespace Quarrion.Highway;

/// <summary>
/// What the driving world tells the tutorial, which lives in another part of the game: the run's entry, start and
/// result, and what happens on the road. The tutorial controller serves the driving scene under this interface, and
/// the world asks for it through the scene's context.
/// </summary>
public interface IH_TutorialEvents
{
    void onHighwayEnter();
    void onHighwayStart();
    void onHighwayCollectFull();
    void onHighwayZombieCatch(GameObject? hangedZombie, int hangedCount);
    void onHighwayCarCollide();
    void onHighwayAppearBlock(H_RoadBlock block);
    void onHighwayAppearBonusZombie(GameObject zombie);
    void onGameComplete();
}

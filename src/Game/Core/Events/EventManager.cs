namespace Quarrion.Core;

/// <summary>
/// Tells the shooting mode's services when a zombie enters play and when one dies, without the zombie knowing them.
/// The lists outlive scenes; each scene's manager empties them when it is created.
/// </summary>
public class EventManager : Behaviour
{
    public static List<ZombieEvent>? eventZombieBirthList = new();
    public static List<ZombieEvent>? eventZombieDieList = new();

    static EventManager()
    {
        EngineSystems.RegisterReset(clear);
    }

    protected override void Awake() => clear();

    public static void clear()
    {
        eventZombieBirthList?.Clear();
        eventZombieDieList?.Clear();
    }

    public static void registerZombieBirthEvent(ZombieEvent zombieEvent) => add(ref eventZombieBirthList, zombieEvent);

    public static void registerZombieDieEvent(ZombieEvent zombieEvent) => add(ref eventZombieDieList, zombieEvent);

    /// <summary>A restarted mission registers its listeners again; each stays in the list once.</summary>
    private static void add(ref List<ZombieEvent>? list, ZombieEvent zombieEvent)
    {
        list ??= new List<ZombieEvent>();
        if (!list.Contains(zombieEvent)) list.Add(zombieEvent);
    }

    public static void handleZombieBirthEvent(ObjectBase zombie) => deliver(eventZombieBirthList, zombie);

    public static void handleZombieDieEvent(ObjectBase zombie) => deliver(eventZombieDieList, zombie);

    /// <summary>Delivers to the handlers registered when the event started, so a handler may register or clear safely.</summary>
    private static void deliver(List<ZombieEvent>? list, ObjectBase zombie)
    {
        if (list is null || list.Count == 0) return;
        foreach (var handler in list.ToArray()) handler(zombie);
    }
}

using System.Collections.Generic;
using Quarrion.Core;
using Quarrion.Gunner;

namespace Game.Tests.Gunner.StandIns;

/// <summary>Takes the vehicle's place in the current scene's context and notes the damage and heals it is dealt.</summary>
internal sealed class RecordingCar : IGunnerCar
{
    public readonly List<float> damage = new();
    public readonly List<float> heals = new();
    public bool hasDie { get; set; }

    public static RecordingCar install()
    {
        var car = new RecordingCar();
        SceneContext.current.put<IGunnerCar>(car);
        return car;
    }

    public void onAttacked(float damage) => this.damage.Add(damage);
    public void addHealth(float h) => heals.Add(h);
}

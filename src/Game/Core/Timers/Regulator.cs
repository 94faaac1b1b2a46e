namespace Quarrion.Core;

/// <summary>A periodic timer advanced by the caller: fires once per period, then starts again from zero.</summary>
public class Regulator
{
    public float timePeriod;
    public float timePeriodInverse;
    public float timeStep;

    public Regulator() : this(1f) { }

    public Regulator(float timePeriod)
    {
        setTimePeriod(timePeriod);
        timeStep = 0f;
    }

    /// <summary>
    /// The excess over the period is dropped rather than carried over, so a long frame never makes the next period
    /// shorter.
    /// </summary>
    public bool isReady(float deltaTime)
    {
        var t = timeStep + deltaTime;
        timeStep = t;
        var ready = t >= timePeriod;
        if (ready) timeStep = 0f;
        return ready;
    }

    public void reset() => timeStep = 0f;

    public void forceReady() => timeStep = timePeriod + 1f;

    public void setTimePeriod(float timePeriod)
    {
        this.timePeriod = timePeriod;
        timePeriodInverse = 1f / timePeriod;
    }

    public float getNormalizedTime() => timeStep * timePeriodInverse;

    public float getTime() => timeStep;
}

using Quarrion.Highway;

namespace Quarrion.Ads;

/// <summary>
/// Keeps an ad billboard a fixed distance ahead of the car: it is set down ahead every few seconds of game time and
/// scrolls toward the car with the road in between, so it passes by like roadside scenery: the car keeps its place in
/// z and the world scrolls past it. A paused game stops both the scrolling and the clock.
/// </summary>
public sealed class HighwayAdFollow : Behaviour
{
    public float moveInterval = 5f;
    public float forwardScale = 1.5f;

    [NonCloned] private Transform? _anchor;
    [NonCloned] private float _forwardDistance;
    [NonCloned] private float _nextMoveTime;
    [NonCloned] private bool _placed;

    public Transform? anchor => _anchor;
    public float forwardDistance => _forwardDistance;
    public float nextMoveTime => _nextMoveTime;
    public bool placed => _placed;

    protected override void Awake()
    {
        _anchor = transform.childCount > 0 ? transform.GetChild(0) : transform;
        _forwardDistance = _anchor.localPosition.Z * forwardScale;
    }

    protected override void LateUpdate()
    {
        if (_anchor == null) return;
        // Without a car to place it by, a placed billboard keeps scrolling rather than freezing in the road.
        if (Time.time >= _nextMoveTime && tryPlaceAhead()) return;
        if (_placed)
        {
            var p = _anchor.localPosition;
            _anchor.localPosition = new Vector3(p.X, p.Y, p.Z - H_Car.speed_Z * Time.deltaTime);
        }
    }

    public void PlaceAhead() => tryPlaceAhead();

    private bool tryPlaceAhead()
    {
        var car = H_Car.instance;
        if (car == null || car.carRoot == null || _anchor == null) return false;
        var p = _anchor.localPosition;
        _anchor.localPosition = new Vector3(p.X, p.Y, car.carRoot.position.Z + _forwardDistance);
        _placed = true;
        _nextMoveTime = Time.time + moveInterval;
        return true;
    }
}

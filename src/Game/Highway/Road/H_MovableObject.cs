namespace Quarrion.Highway;

/// <summary>
/// Base of everything that scrolls past the vehicle: the vehicle stays near z 0, so the world comes to it at the
/// vehicle's forward speed minus the object's own, and an object behind <see cref="bottom"/> is retired.
/// </summary>
public class H_MovableObject : Behaviour
{
    public float speed;
    public bool isMoving;
    public float bottom = -22f;

    protected override void OnEnable() => isMoving = true;

    protected override void Update() => moveStep();

    /// <summary>The scrolling step; blocks and zombies run it first in their own frame.</summary>
    protected void moveStep()
    {
        if (!isMoving) return;
        move(transform);
        if (isMoveOver(transform))
        {
            isMoving = false;
            onMoveOver();
        }
    }

    public float getDeltaMove() => (H_Car.speed_Z - speed) * Time.deltaTime;

    public void move(Transform trans) => move(trans, getDeltaMove());

    public void move(Transform trans, float deltaMove) => trans.position += new Vector3(0f, 0f, -deltaMove);

    public bool isMoveOver(Transform trans) => trans.position.Z < bottom;

    public virtual void onMoveOver() => gameObject.SetActive(false);
}

namespace Quarrion.DevTools;

/// <summary>Logs when each finger goes down, comes up or is cancelled, with the real time it happened.</summary>
public sealed class TouchTest : Behaviour
{
    protected override void Update()
    {
        foreach (var touch in Input.touches)
        {
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    Debug.Log("****touch " + touch.fingerId + ":Began. at time:" + Time.realtimeSinceStartup + "; touchcount:" + Input.touchCount);
                    break;
                case TouchPhase.Ended:
                    Debug.Log("****touch " + touch.fingerId + ":Ended. at time:" + Time.realtimeSinceStartup);
                    break;
                case TouchPhase.Canceled:
                    Debug.Log("****touch " + touch.fingerId + ":Canceled. at time:" + Time.realtimeSinceStartup);
                    break;
            }
        }
    }
}

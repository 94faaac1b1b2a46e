namespace Quarrion.Core;

/// <summary>The owner state machine: current and previous state and the time spent in the current one.</summary>
public class StateMachine<T>
{
    public readonly T owner;
    public State<T>? currentState;
    public State<T>? preState;
    public float timeInState;

    public StateMachine(T owner)
    {
        this.owner = owner;
    }

    /// <summary>Sets the first state of a fresh or reset owner; the state it replaces gets no exit.</summary>
    public void initState(State<T>? newState)
    {
        if (newState is null)
        {
            Debug.LogError("null state");
            return;
        }
        currentState = newState;
        newState.enter(owner);
        preState = null;
        timeInState = 0f;
    }

    public void changeState(State<T>? newState)
    {
        if (newState is null)
        {
            Debug.LogError("null state");
            return;
        }
        if (ReferenceEquals(newState, currentState))
        {
            Debug.LogWarning("new state == current state, " + newState);
            return;
        }
        preState = currentState;
        preState?.exit(owner);
        currentState = newState;
        newState.enter(owner);
        timeInState = 0f;
    }

    public void backToPreState()
    {
        if (ReferenceEquals(preState, currentState)) Debug.LogError("prestate == currentState");
        changeState(preState);
    }

    /// <summary>The state runs before the frame's time is added, so it reads the time up to the last frame.</summary>
    public void update(float deltaTime)
    {
        currentState?.update(owner, deltaTime);
        timeInState += deltaTime;
    }

    public bool isInState(State<T>? state) => ReferenceEquals(state, currentState);

    public bool isPreState(State<T>? state) => ReferenceEquals(state, preState);

    public void handleMessage(Telegram telegram) => currentState?.onMessage(owner, telegram);

    public void handleButtonDown(Quarrion.UI.MyButton bt) => currentState?.onButtonDown(owner, bt);

    public void handleButtonUp(Quarrion.UI.MyButton bt) => currentState?.onButtonUp(owner, bt);

    public void handleButtonClick(Quarrion.UI.MyButton bt) => currentState?.onButtonClick(owner, bt);

    public bool handleBackPress() => currentState?.onBackPress(owner) ?? true;

    public void handleHomePress() => currentState?.onHomePress(owner);
}

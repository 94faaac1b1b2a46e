namespace Quarrion.Core;

/// <summary>
/// One state of an owner's <see cref="StateMachine{T}"/>. Each state class has one shared instance (its
/// <c>getInstance()</c>), so the owner comes with every call. Buttons are passed as the widget that was pressed.
/// </summary>
public abstract class State<T>
{
    public virtual void enter(T owner) { }

    public virtual void exit(T owner) { }

    public virtual void update(T owner, float deltaTime) { }

    public virtual void onMessage(T owner, Telegram telegram) { }

    public virtual void onButtonDown(T owner, Quarrion.UI.MyButton bt) { }

    public virtual void onButtonUp(T owner, Quarrion.UI.MyButton bt) { }

    public virtual void onButtonClick(T owner, Quarrion.UI.MyButton bt) { }

    /// <summary>True lets the screen stack go back one screen; a state returns false to keep Back for itself.</summary>
    public virtual bool onBackPress(T owner) => true;

    public virtual void onHomePress(T owner) { }

    public override string ToString() => GetType().Name;
}

namespace Quarrion.Menus;

/// <summary>Puts one model of a garage category on show; the base does nothing so a category without models is harmless.</summary>
public class P_SwitcherBase : Behaviour
{
    public virtual void onEnter() { }

    public virtual void toIndex(int index, bool needSwitchFeature) { }

    public virtual void toNext() { }

    public virtual void toLast() { }

    public virtual void showFeature() { }

    public virtual void hideFeature() { }
}

namespace Quarrion.Tutorial;

/// <summary>A plain scene component that names the step following it; scenes may carry it, nothing reads it.</summary>
public class TutorialBase : Behaviour
{
    public TutorialType nextTutorial;
}

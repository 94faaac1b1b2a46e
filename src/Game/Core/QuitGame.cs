using Quarrion.UI;

namespace Quarrion.Core;

/// <summary>Quits the application when Back goes down.</summary>
public sealed class QuitGame : Behaviour
{
    protected override void Update()
    {
        if (BackKey.wentDown) Application.Quit();
    }
}

/*
 * Hands EngineSystems callbacks that reset the UI's static state between hosts; as a module
 * initializer, Register is run by the runtime itself, before other code here can use that state.
 */
using System.Runtime.CompilerServices;

namespace Quarrion.UI;

/// <summary>Puts the 2D layer's and the widgets' process-wide state back for the next host.</summary>
internal static class UIResets
{
#pragma warning disable CA2255 // The UI's statics must be registered before any host can be disposed.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        EngineSystems.RegisterReset(static () =>
        {
            GUILayer._allGUILayerDict.Clear();
            // Both switches are global: left as they were, the next host could start undrawn or
            // deaf to input.
            GUILayer.renderEnabled = true;
            UIWidget.isAllIgnoreInput = false;
        });
        EngineSystems.RegisterReset(DeviceUtil.resetStatics);
        EngineSystems.RegisterReset(UIScreen.resetStatics);
        EngineSystems.RegisterReset(SaveFailedBanner.resetStatics);
        EngineSystems.RegisterReset(UIRelayout.resetStatics);
        EngineSystems.RegisterReset(ResizeLog.resetStatics);
    }
}

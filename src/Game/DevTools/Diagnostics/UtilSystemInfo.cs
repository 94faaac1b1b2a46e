/*
 * Start gathers figures about the device into one string, a "title: value" line apiece, and copies
 * it into the GUIText on the same object. OnGUI then draws a button that flips that text's enabled
 * flag. The copy is made once, at the end of Start, so a later change to the string does not reach
 * the screen.
 */
using Quarrion.UI;
namespace Quarrion.DevTools;

/// <summary>Shows what the device can do in its object's text, switched on and off by a button at the right edge.</summary>
public sealed class UtilSystemInfo : Behaviour
{
    public string systemInfo = "";

    protected override void Start()
    {
        append("GraphicsMemory", SystemInfo.graphicsMemorySize);
        append("SystemMemorySize", SystemInfo.systemMemorySize);
        append("graphicsDeviceName", SystemInfo.graphicsDeviceName);
        append("graphicsDeviceVersion", SystemInfo.graphicsDeviceVersion);
        append("graphicsShaderLevel", SystemInfo.graphicsShaderLevel);
        append("supportsShadows", SystemInfo.supportsShadows);
        append("supportsRenderTextures", SystemInfo.supportsRenderTextures);
        append("supportsImageEffects", SystemInfo.supportsImageEffects);
        append("supportedRenderTargetCount", SystemInfo.supportedRenderTargetCount);
        var text = GetComponent<GUIText>();
        if (text is null)
        {
            Debug.LogWarning("UtilSystemInfo needs a GUIText component on " + name + " to show the device's capabilities.");
            return;
        }
        text.text = systemInfo;
    }

    private void append(string title, object value) => systemInfo += title + ": " + value + "\n";

    protected override void OnGUI()
    {
        // The two spaces place the button by screen share: on a 1280 by 720 screen, 72 down and
        // 1152 across.
        GUILayout.Space(Screen.height * 0.1f);
        GUILayout.BeginHorizontal();
        GUILayout.Space(Screen.width * 0.9f);
        if (GUILayout.Button("sys-info"))
        {
            var text = GetComponent<GUIText>();
            // Without a GUIText the button is still drawn, but a press changes nothing.
            if (text is not null) text.enabled = !text.enabled;
        }
        GUILayout.EndHorizontal();
    }
}

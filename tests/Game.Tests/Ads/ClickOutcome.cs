/*
 * Carries the status text that FakeProbe returns from its clickability check.
 */
namespace Game.Tests.Ads;

internal sealed class ClickOutcome
{
    public string Status { get; set; } = "";
    public string Message => "";
}

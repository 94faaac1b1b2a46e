using System;
using Engine;

namespace Game.Tests.Ads;

/// <summary>
/// An SDK inspection shaped differently from the stand-in's: results carry only plain fields, the status is text with
/// odd letter case, and either check can be told to throw.
/// </summary>
internal sealed class FakeProbe : Behaviour
{
    public static bool viewabilityThrows;
    public static bool clickabilityThrows;
    public static string clickStatus = "CLICKABLE";

    private FakeResult? VisibilityResult => new() { passed = true, state = FakeState.Fine };
    private FakeResult? AngleResult => new() { passed = true, state = FakeState.Fine, note = "head-on" };
    private FakeResult? OnScreenResult => new() { passed = false, state = FakeState.Off, note = "left edge" };
    private FakeResult? AreaResult => null;
    // No occlusion result at all: the line reads as missing.

    private void CheckViewability()
    {
        if (viewabilityThrows) throw new InvalidOperationException("camera lost");
    }

    private ClickOutcome CheckClickability()
    {
        if (clickabilityThrows) throw new NullReferenceException("collection=null");
        return new ClickOutcome { Status = clickStatus };
    }

    public static void Reset()
    {
        viewabilityThrows = clickabilityThrows = false;
        clickStatus = "CLICKABLE";
    }
}

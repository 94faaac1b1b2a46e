/*
 * Names the two states that FakeProbe's results report beside their flag.
 */
namespace Game.Tests.Ads;

internal enum FakeState
{
    Fine,
    Off,
}

/*
 * Empty component that UICarIn looks up on its created UI and keeps as getter.
 */
namespace Quarrion.UI;

public sealed class UICarInGetter : Behaviour
{
}

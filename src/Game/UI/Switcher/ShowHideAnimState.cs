/*
 * Phase of a show or hide animation; NULL means idle.
 */
namespace Quarrion.UI;

public enum ShowHideAnimState
{
    NULL = 0,
    SHOWING = 1,
    HIDING = 2,
}

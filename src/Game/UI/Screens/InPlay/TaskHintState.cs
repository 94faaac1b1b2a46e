/*
 * Phases of a hint, numbered from hidden through showing and staying to hiding.
 */
namespace Quarrion.UI;

public enum TaskHintState
{
    HIDED = 0,
    SHOWING = 1,
    STAY = 2,
    HIDING = 3,
}

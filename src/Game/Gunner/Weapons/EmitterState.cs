/*
 * Emitter.Update branches on these: LOADING runs the reload clock, EMITING calls onEmiting.
 */
namespace Quarrion.Gunner;

public enum EmitterState
{
    NULL = 0,
    EMITING = 1,
    LOADING = 2,
}

/*
 * Selects the texture axes UVAnimation scrolls; undefined values scroll nothing.
 */
namespace Quarrion.Gunner;

public enum UVDirection
{
    X = 0,
    Y = 1,
    XY = 2,
}

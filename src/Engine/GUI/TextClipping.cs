/*
 * Gives the two choices for text that outgrows its rectangle.
 */
namespace Engine;

public enum TextClipping
{
    Overflow = 0,
    Clip = 1,
}

/*
 * Ranks screen sizes upward; at LOW, gunner sensitivity starts at 1.
 */
namespace Quarrion.Core;

public enum QualityLevel
{
    LOW = 0,
    MIDDLE = 1,
    HIGH = 2,
}

/*
 * Sorts the screen into one of three levels on the first read of qualityLevel, then answers from
 * the cached result until resetStatics clears it.
 */
namespace Quarrion.Core;

/// <summary>The device class by its larger screen side, fixed at the first read of the process.</summary>
public static class GameQuality
{
    private static QualityLevel _qualityLevel;
    private static bool isInit;

    public static QualityLevel qualityLevel
    {
        get
        {
            init();
            return _qualityLevel;
        }
    }

    private static void init()
    {
        if (isInit) return;
        isInit = true;
        _qualityLevel = calcQualityLevel();
    }

    private static QualityLevel calcQualityLevel()
    {
        // Taking the larger side makes orientation irrelevant: 480 x 800 and 800 x 480 both give
        // 800, which is MIDDLE; 1024 is already HIGH.
        var side = Math.Max(Screen.width, Screen.height);
        if (side < 800) return QualityLevel.LOW;
        if (side < 1024) return QualityLevel.MIDDLE;
        return QualityLevel.HIGH;
    }

    internal static void resetStatics()
    {
        isInit = false;
        _qualityLevel = QualityLevel.LOW;
    }
}

namespace Quarrion.Core;

/// <summary>What the next run plays; no screen picks <see cref="ENDLESS_G_H"/>.</summary>
public enum GameMode
{
    CAREER = 0,
    ENDLESS_G_H = 1,
    ENDLESS_G = 2,
    ENDLESS_H = 3,
}

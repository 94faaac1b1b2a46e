namespace Quarrion.Content.Models;

/// <summary>The cut of a zombie's body and clothes.</summary>
public enum ZombieLook
{
    WALKER,
    FEMALE,
    FAT,
    BUTCHER,
    SOLDIER,
    BOSS,
    BONUS,
}

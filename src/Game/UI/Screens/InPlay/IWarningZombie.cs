namespace Quarrion.UI;

/// <summary>What the direction warning reads of a zombie walking in.</summary>
public interface IWarningZombie
{
    /// <summary>Set once the zombie has been counted; the zombie clears it when it is reused.</summary>
    bool hasWarning { get; set; }
    bool isBonusZombie { get; }
    /// <summary>The zombie's logical position, which is also its offset from the vehicle.</summary>
    Vector3 zombieTmpPos { get; }
    /// <summary>The end point of the path it walks.</summary>
    Vector3 pathEndPos { get; }
    /// <summary>The side of the vehicle its spawner faces.</summary>
    CarDirection creatorDirection { get; }
}

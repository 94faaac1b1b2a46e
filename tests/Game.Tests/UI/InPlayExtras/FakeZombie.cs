using System.Numerics;
using Quarrion.Core;
using Quarrion.UI;

namespace Game.Tests.UI.InPlayExtras;

/// <summary>A zombie as the direction warning reads it: where it stands, where its path ends and which side it comes from.</summary>
internal sealed class FakeZombie : ObjectBase, IWarningZombie
{
    public bool hasWarning { get; set; }
    public bool isBonusZombie { get; set; }
    public Vector3 zombieTmpPos { get; set; }
    public Vector3 pathEndPos { get; set; }
    public CarDirection creatorDirection { get; set; }
}

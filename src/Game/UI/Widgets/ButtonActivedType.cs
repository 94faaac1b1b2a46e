namespace Quarrion.UI;

/// <summary>How a button's pressed look differs from its normal one.</summary>
public enum ButtonActivedType
{
    None = 0,
    ChangeScale = 1,
    ChangeColor = 2,
    ChangeTexture = 3,
    Animated = 4,
}

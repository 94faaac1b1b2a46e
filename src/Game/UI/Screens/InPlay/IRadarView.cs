namespace Quarrion.UI;

/// <summary>The shooting mode's radar as the heads-up display shows and hides it with its other widgets.</summary>
public interface IRadarView
{
    void show();
    void hide();
}

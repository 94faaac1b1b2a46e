/*
 * Holds nullable references to the driving display's widgets and has no logic of its own.
 * H_GameStateController reaches it through H_UIPlaying.uiGetter to aim bonus hints at btHealthAdd,
 * btSpeedUp and imgCollectProgress. A field can be null, so the reader checks first and falls back
 * to the screen centre.
 */
using Quarrion.UI;

namespace Quarrion.Highway;

/// <summary>The widgets of the driving display, made from its layout each time the screen builds them.</summary>
public sealed class H_UIPlayingGetter : Behaviour
{
    public MyButton? btPause;
    public MyButton? btLeft;
    public MyButton? btRight;
    public MyButton? btSpeedUp;
    public MyButton? btHealthAdd;
    public GUIText? txtKilled;
    public GUIText? txtDistanceProgress;
    public GUIText? txtDistance;
    public GUIText? txtHealthBagNum;
    public GUIText? txtSpeedUpAmounts;
    public GUITexture? imgCollectProgress;
    public GUITexture? imgHealthProgress;
    public GameObject? ojControl;
    public GameObject? ojCareerProgress;
    public Transform? transTaskHint;
    public GUIText? txtTaskHint;
    public Animation? animFireHolder;
    public MyButton? btFire;
    public GameObject? ojDistanceHint;
    public GUIText? txtDistanceHint;
    public GameObject? ojNewRecord;
    public GUITexture? imgKilledBlood;
}

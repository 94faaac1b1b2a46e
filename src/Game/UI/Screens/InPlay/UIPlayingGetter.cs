/*
 * Holds the widget references of the shooting display, without logic. UIPlaying fetches it in
 * internalCreateUI, measures the bar pictures and writes the texts, checking for null on the way.
 * Of the buttons it touches only btRocket, to lock or unlock it.
 */
namespace Quarrion.UI;

public sealed class UIPlayingGetter : Behaviour
{
    public MyButton? btFire;
    public MyButton? btGun;
    public MyButton? btRocket;
    public MyButton? btPause;
    public MyButton? btReload;
    public MyButton? btHandGrenade;
    public MyButton? btLandmine;
    public MyButton? btHealthBag;
    public GUITexture? imgAmmoProgress;
    public GUITexture? imgAmmo2Progress;
    public GUITexture? imgAmmo2Back;
    public GUITexture? imgHealthProgress;
    public GUIText? txtWaves;
    public GUIText? txtKilled;
    public GUIText? txtHandGrenadeNum;
    public GUIText? txtLandmineNum;
    public GUIText? txtHealthBagNum;
    public GUITexture? imgSceenBlood;
    public GUITexture? imgSceenBlood2;
    public Transform? transTaskHint;
    public GUIText? txtTaskHint;
    public GameObject? ojItemPack;
    public GUITexture? imgRocketLock;
    public GUIText? txtWaveProgress;
    public GUITexture? imgKillNumBlood;
    public GUITexture? imgHeadKill;
}

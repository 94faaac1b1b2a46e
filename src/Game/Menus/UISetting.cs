/*
 * Edits the sound, music and control settings directly in GameData, with no copy to cancel. show
 * fills in what all scenes share, while showImp picks the scene's own controls from showState.
 * Buttons arrive at onButtonClick and the sliders at onSliderUpdate, which change GameData and,
 * for sound and music, also tell the AudioController at once. hide then writes everything to
 * storage.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// Sound and music switches and volumes, plus what fits the scene: the progress reset in the menu, the aiming
/// sensitivity in the shooting pause, the steering choice in the driving pause. Every close saves.
/// </summary>
public sealed class UISetting : UIBase
{
    public enum ShowState
    {
        MENU_SETTING = 0,
        GUNNER_SETTING = 1,
        HIGHWAY_SETTING = 2,
    }

    public const string RESET_QUESTION = "Reset Progress?";

    public static UISetting? instance => SceneContext.current.get<UISetting>();

    public UISettingGetter? uiGetter;
    /// <summary>
    /// Read in showImp, so whoever opens the screen has to set it before then; the menu's choice is
    /// the default.
    /// </summary>
    public ShowState showState = ShowState.MENU_SETTING;

    protected override void Awake() => claimInstance<UISetting>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UISettingGetter>();

    public override void onInternalUIInit()
    {
        base.onInternalUIInit();
        if (uiGetter is null) return;
        // One handler serves the three sliders and tells them apart by reference; a slider missing
        // from the view is skipped.
        foreach (var slider in new[] { uiGetter.sliderMusic, uiGetter.sliderSound, uiGetter.silderSensitivity })
            if (slider is not null) slider.onSlideUpdate = onSliderUpdate;
    }

    public override void show()
    {
        base.show();
        if (uiGetter is null) return;
        setBtSelect(uiGetter.btSound, GameData.isSoundOn, uiGetter.texSelectedList);
        setBtSelect(uiGetter.btMusic, GameData.isMusicOn, uiGetter.texSelectedList);
        uiGetter.sliderMusic?.setProgress(GameData.getNormalizeMusicVolum());
        uiGetter.sliderSound?.setProgress(GameData.getNormalizeSoundVolum());
    }

    public override void showImp()
    {
        base.showImp();
        if (uiGetter is null) return;
        MenuView.setActive(uiGetter.btResetData, showState == ShowState.MENU_SETTING);
        MenuView.setActive(uiGetter.silderSensitivity, showState == ShowState.GUNNER_SETTING);
        MenuView.setActive(uiGetter.ojHighwayCtrl, showState == ShowState.HIGHWAY_SETTING);
        // The sensitivity is loaded only when its slider is in use, unlike the volumes, which show
        // sets for every scene.
        if (showState == ShowState.GUNNER_SETTING) uiGetter.silderSensitivity?.setProgress(GameData.getNormalizeGunnerSensitivity());
        if (showState == ShowState.HIGHWAY_SETTING) refreshCtrlView();
    }

    public override void hide()
    {
        base.hide();
        GameData.saveAllData();
    }

    /// <summary>
    /// Entry 0 is the selected look and entry 1 the other. With a missing button or fewer than two
    /// entries, the texture stays as it is.
    /// </summary>
    public static void setBtSelect(MyButton? bt, bool isSelected, Texture?[] texList)
    {
        if (bt is null || texList.Length < 2) return;
        bt.changeMainTexture(isSelected ? texList[0] : texList[1]);
    }

    private void refreshCtrlView()
    {
        if (uiGetter is null) return;
        // Both looks come from the same flag, one negated, so the two steering buttons never both
        // appear selected.
        setBtSelect(uiGetter.btCtrlGravity, !GameData.isHighwayButtonCtrl, uiGetter.texGravityCtrlList);
        setBtSelect(uiGetter.btCtrlButton, GameData.isHighwayButtonCtrl, uiGetter.texBtCtrlList);
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null) return;
        var audio = SceneContext.need<AudioController>();
        if (bt == uiGetter.btExit)
        {
            SceneContext.need<UISwitcher>()?.backToLastUI();
        }
        else if (bt == uiGetter.btMusic)
        {
            // The flag is flipped first, so the texture and the audio call below both follow the
            // new state.
            GameData.isMusicOn = !GameData.isMusicOn;
            setBtSelect(bt, GameData.isMusicOn, uiGetter.texSelectedList);
            if (GameData.isMusicOn) audio?.turnOnMusic();
            else audio?.turnOffMusic();
        }
        else if (bt == uiGetter.btSound)
        {
            GameData.isSoundOn = !GameData.isSoundOn;
            setBtSelect(bt, GameData.isSoundOn, uiGetter.texSelectedList);
            if (GameData.isSoundOn) audio?.turnOnSound();
            else audio?.turnOffSound();
        }
        else if (bt == uiGetter.btResetData && SceneContext.need<UISureDialog>() is { } sure)
        {
            sure.isAddToUIStack = true;
            // The question uses this same method as its handler, so its OK and cancel arrive in
            // the branches below; nothing is reset until OK.
            sure.showSureDialog(RESET_QUESTION, onButtonClick, true);
        }
        else if (UISureDialog.isOk(bt))
        {
            GameData.resetData();
            SceneContext.need<UISwitcher>()?.backToLastUI();
        }
        else if (UISureDialog.isCancel(bt))
        {
            SceneContext.need<UISwitcher>()?.backToLastUI();
        }
        else if (bt == uiGetter.btCtrlGravity || bt == uiGetter.btCtrlButton)
        {
            // One comparison covers both buttons: the button choice stores true, the gravity
            // choice false.
            GameData.isHighwayButtonCtrl = bt == uiGetter.btCtrlButton;
            refreshCtrlView();
        }
    }

    public void onSliderUpdate(MySlider slider, float factor)
    {
        if (uiGetter is null) return;
        // GameData keeps whole percents, with halves rounded to the even number: 0.37 becomes 37,
        // 0.125 gives 12.5 and so 12, and 0.375 gives 37.5 and so 38. The AudioController gets the
        // unrounded factor.
        var v = (int)MathF.Round(factor * 100f, MidpointRounding.ToEven);
        if (slider == uiGetter.sliderMusic)
        {
            GameData.musicVolum = v;
            SceneContext.need<AudioController>()?.updateMusicVolume(factor);
        }
        else if (slider == uiGetter.sliderSound)
        {
            GameData.soundVolum = v;
            SceneContext.need<AudioController>()?.updateSoundVolume(factor);
        }
        else if (slider == uiGetter.silderSensitivity)
        {
            // Only stored; no other object is told of the change here.
            GameData.gunnerSensitivity = v;
        }
    }
}

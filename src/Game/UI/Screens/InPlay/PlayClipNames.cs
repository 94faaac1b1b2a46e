namespace Quarrion.UI;

/// <summary>The clip names the in-play screens play by name; the layouts build clips under the same names.</summary>
public static class PlayClipNames
{
    public const string SCREEN_BLOOD_FLASH = "ui_screen_blood_flash";
    public const string SCREEN_BLOOD_SHOW = "ui_screen_blood_show";
    public const string SCREEN_BLOOD_HIDE = "ui_screen_blood_hide";
    public const string ITEM_BUY_HINT = "ui_item_buy_hint";
    public const string BONUS_ADD_ALPHA = "ui_bonus_add_alpha";
}

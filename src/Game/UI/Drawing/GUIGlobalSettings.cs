namespace Quarrion.UI;

/// <summary>Text scaling settings of the 2D items: each text's own pixel-correct flag decides, scaled text uses the custom factor.</summary>
public static class GUIGlobalSettings
{
    public enum FontStyles
    {
        custom_static = 0,
        ttf_static = 1,
        ttf_dynamic = 2,
    }

    public const FontStyles GlobalFontStyle = FontStyles.custom_static;
    public const bool IsUseGlobalPixelCorrect = false;
    public const bool GlobalPixelCorrect = true;

    public static float Get_Custom_Static_Font_Scale_Factor(string fontName) => 1000f;

    public static float Get_TTF_Static_Font_Scale_Factor(string fontName) => 200f;
}

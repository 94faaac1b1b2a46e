/*
 * Draws one mission button from two calls: setStars for the earned stars and setStateView for the
 * picture, number and night badge. UIChapter makes the first call only for unlocked missions, as
 * the locked view hides the stars itself.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>A mission button on the campaign map: its kind, number, night badge and earned stars.</summary>
public sealed class UIChapterMissionItem : Behaviour
{
    public const int VIEW_LOCKED = 0;
    public const int VIEW_GUNNER = 1;
    public const int VIEW_HIGHWAY = 2;

    public MyButton? btMission;
    public MyImage[] imgStars = [];
    public Texture? texLocked;
    public Texture? texGunner;
    public Texture? texHighway;
    public MyText? txtNum;
    /// <summary>
    /// Starts outside the three views, so the first setStateView is not taken as unchanged.
    /// </summary>
    public int currentViewState = -1;
    public MyImage? imgNightMode;

    public void setStars(int n)
    {
        for (var i = 0; i < imgStars.Length; i++) MenuView.setDrawn(imgStars[i], i < n);
    }

    public void setStateView(int state, bool isNightMode)
    {
        // The night flag is applied only along with a change of state.
        if (state == currentViewState) return;
        currentViewState = state;
        if (state == VIEW_LOCKED)
        {
            btMission?.changeMainTexture(texLocked);
            foreach (var star in imgStars) MenuView.setDrawn(star, false);
            MenuView.setDrawn(txtNum, false);
            MenuView.setDrawn(imgNightMode, false);
            return;
        }
        btMission?.changeMainTexture(state == VIEW_GUNNER ? texGunner : texHighway);
        MenuView.setDrawn(txtNum, true);
        MenuView.setDrawn(imgNightMode, isNightMode);
    }
}

using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// What the menu and the garage must hold: every piece their screens, their controllers and the tutorial ask for as
/// one they cannot do without. Each builder expects its list, so a scene built without one of them says so through
/// <see cref="SceneContext.missing"/>. The tutorial joins as the scene finishes building; it is expected all the same,
/// as every scene that shows lessons has it.
/// </summary>
public static class MenuPieces
{
    public static readonly Type[] menu =
    [
        typeof(UISwitcher), typeof(AudioController), typeof(TutorialController), typeof(PlayAnimationWhenPause),
        typeof(UIMainMenu), typeof(UIChapter), typeof(UIGameMode), typeof(UIDailyBonus), typeof(UIHead), typeof(UISetting),
        typeof(UILimitedTimeOfferDialog), typeof(UIExitGameDialog), typeof(UIRateDialog), typeof(P_UIVideoCheckDialog),
        typeof(UIStore), typeof(UISureDialog), typeof(ISureDialog),
    ];

    public static readonly Type[] garage =
    [
        typeof(UISwitcher), typeof(AudioController), typeof(TutorialController), typeof(PlayAnimationWhenPause),
        typeof(P_GameStateController), typeof(P_TransformCamera), typeof(P_UICarport), typeof(P_UIUpgrade), typeof(UIHead),
        typeof(UIStore), typeof(P_UIUnlockBuyDialog), typeof(UISureDialog), typeof(ISureDialog), typeof(P_UIVideoCheckDialog),
    ];
}

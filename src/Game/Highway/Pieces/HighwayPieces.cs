using Quarrion.Gunner;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Highway;

/// <summary>
/// What the road's context must hold: every piece the driving world and the in-play screens it shares with the
/// shooting mode ask for as one they cannot do without, under the type or interface they ask by. The road's builder
/// expects them, and a road built without one says so through <see cref="SceneContext.missing"/>.
/// </summary>
public static class HighwayPieces
{
    public static readonly Type[] road =
    [
        // The controller, under the names the world and the shared in-play screens know it by.
        typeof(H_GameStateController), typeof(IPlayModeController),
        // The vehicle with its gun and ammo gauge, and the camera rig.
        typeof(H_Car), typeof(H_Gun), typeof(H_Collector), typeof(H_CameraController),
        // The road: distance meter, sections, blocks and zombies.
        typeof(H_Taximeter), typeof(H_SectionController), typeof(H_RoadBlockCreator), typeof(H_ZombieCreator),
        // Tasks, tutorial, the hint line, the night, pools and sound.
        typeof(H_TaskSystem), typeof(IH_TutorialEvents), typeof(InfoHintController), typeof(NightMode),
        typeof(FactoryController), typeof(AudioController), typeof(IPausedClipPlayer),
        // The screens.
        typeof(UISwitcher), typeof(UIPrepare), typeof(H_UIPlaying), typeof(IDrivingHud), typeof(UIPause),
        typeof(UIGameComplete), typeof(UIGameFailed), typeof(UILottery), typeof(UIItemStoreDialog), typeof(UISetting),
        typeof(UILimitedTimeOfferDialog), typeof(UIRateDialog), typeof(UISureDialog), typeof(ISureDialog), typeof(UIStore),
    ];
}

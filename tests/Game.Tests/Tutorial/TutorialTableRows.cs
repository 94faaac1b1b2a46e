/*
 * Holds the expected content of the tutorial table, written out by hand so that a changed step
 * shows up as a failing case instead of being compared with itself. TutorialTableTests takes the
 * rows through MemberData, and xUnit runs its row test once per entry, looking up the real row by
 * the step in the first column. A deliberate change to a step in the game's table therefore needs
 * the same change here, and also in those tests that list chains, pauses or timings by index.
 */
using Quarrion.Tutorial;
using Xunit;
using static Quarrion.Tutorial.TutorialType;

namespace Game.Tests.Tutorial;

/// <summary>The 45 steps of the tutorial, one row each: pause, what ends it, what points, chain, prerequisite, timings, text.</summary>
public static class TutorialTableRows
{
    /// <summary>
    /// The columns are matched by position to the parameters of the row test: step, pause,
    /// operation, highlight, next step, prerequisite, show time, hide time, text. The two
    /// neighbouring steps share a type, as do the two times, so swapping them still compiles.
    /// NULL_STAR means none: H_USE_ADD_HEALTH has NULL_STAR and then H_HINT_CAR_COLLIDE, so nothing
    /// follows it, but the collision hint must come first. Texts are compared exactly, including
    /// spelling, the blank before each line break and the break itself. The field has to stay
    /// public and static for MemberData to find it.
    /// </summary>
    public static readonly TheoryData<TutorialType, bool, TutorialOperationType, TutorialHighlightType, TutorialType, TutorialType, float, float, string> All = new()
    {
        { H_WELCOM, false, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.NULL, H_CHOOSE_CONTROL, NULL_STAR, 0.8f, 0.5f, "We are currently on the way to liberate \na city which has fallen into a zombie crisis. \nBefore that we have to drive through a distance." },
        { H_PRESS_TO_START, true, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Tap the button to start." },
        { H_HINT_BLOCK, true, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.FINGER_DOWN, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Avoid crashing against the obstacles" },
        { H_HINT_ZOMBIE_BONUS, true, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.FINGER_DOWN, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "These stand-by zombies \nwill not attack us, \nbut we can crash them for bonus." },
        { H_HINT_ZOMBIE_ATTACK, true, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "A zombie is holding on! \nTry to SCRAPE it off before \nshe turns our vehicle over." },
        { H_SPEED_UP, true, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.FINGER_DOWN, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "When you have trouble with too many zombies, \na NITRO could help you to throw them ALL away!" },
        { H_HINT_FIRE, true, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Our WEAPON is ready, \npress the button to fire. \nThe bar will be automatically filled up." },
        { H_HINT_CAR_COLLIDE, true, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.FINGER_UP, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Crash reduces the vehicle's durability." },
        { H_USE_ADD_HEALTH, true, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, H_HINT_CAR_COLLIDE, 0.8f, 0.5f, "Use a REPAIR PACK" },
        { H_CHOOSE_CONTROL, false, TutorialOperationType.OTHER, TutorialHighlightType.NULL, H_PRESS_TO_START, NULL_STAR, 0.8f, 0.5f, "Choose your way to control:" },
        { H_TILT, false, TutorialOperationType.TILT, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Tilt to move left or right" },
        { H_LEFT_RIGHT_BUTTON, false, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Press the button to move left or right" },
        { G_WELCOM, false, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.NULL, G_SWIPE_TURN_AROUND, NULL_STAR, 0.8f, 0.5f, "Welcome to Zombie Gravelmaw! \nWe are now in the urban area. \nWaves of zombie are coming, \nlet's wipe them out!" },
        { G_SWIPE_TURN_AROUND, false, TutorialOperationType.FLICK, TutorialHighlightType.NULL, G_PRESS_TO_START, NULL_STAR, 0.8f, 0.5f, "Slide to turn around" },
        { G_PRESS_TO_START, false, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Press the button to start" },
        { G_BUTTON_FIRE, false, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Press the button to fire" },
        { G_HINT_FIRE, false, TutorialOperationType.NOTHING_BUT_WAIT, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Press the button to fire" },
        { G_HINT_BONUS_ZOMBIE, false, TutorialOperationType.NOTHING_BUT_WAIT, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "These stand-by zombies \nwill not attack us, \nbut we can kill them for BONUS" },
        { G_FIRST_BLOOD, false, TutorialOperationType.NOTHING_BUT_WAIT, TutorialHighlightType.FINGER_UP, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Zombie's damage reduces \nthe vehicle's DURABILITY" },
        { G_USE_ADD_HEALTH, true, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, G_HAND_GRENADE, NULL_STAR, 0.8f, 0.5f, "Use a fix pack to recover it." },
        { G_RELOAD, false, TutorialOperationType.NOTHING_BUT_WAIT, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "You have to wait until \nreloading completed" },
        { G_HINT_FEMALE_ZOMBIE, false, TutorialOperationType.NOTHING_BUT_WAIT, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Female zombies deal less damage \nbut move quicker" },
        { G_HINT_FAT_ZOMBIE, false, TutorialOperationType.NOTHING_BUT_WAIT, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Fat zombies are slowly but powerful" },
        { G_HINT_L2_ZOMBIE, false, TutorialOperationType.NOTHING_BUT_WAIT, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "High-Level zombies have much \nbetter attributes" },
        { G_HINT_L3_ZOMBIE, false, TutorialOperationType.NOTHING_BUT_WAIT, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Be careful!" },
        { G_SWITCH_WEAPON, true, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Click these buttons to switch \nbetween MACHINE GUN & HEAVY WEAPON" },
        { G_HINT_ITEM, true, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.FINGER_RIGHT, G_HINT_BLOOD, NULL_STAR, 0.8f, 0.5f, "We've got some items." },
        { G_LANDMIND, false, TutorialOperationType.OTHER, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Slide to launch a MINE" },
        { G_HAND_GRENADE, false, TutorialOperationType.OTHER, TutorialHighlightType.NULL, G_LANDMIND, NULL_STAR, 0.8f, 0.5f, "Slide to throw a GRENADE" },
        { G_HINT_BLOOD, true, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.FINGER_UP, G_USE_ADD_HEALTH, NULL_STAR, 0.8f, 0.5f, "Our vehicle has lost some DURABILITY \nduring the past battle." },
        { GAME_COMPLETE, false, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.FINGER_RIGHT, GET_THREE_STARS_LOTTERY, NULL_STAR, 0.8f, 0.5f, "Each TASK completed you will \nbe rewarded with a STAR" },
        { GET_THREE_STARS_LOTTERY, false, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, GAME_COMPLETE, 0.8f, 0.2f, "EVERYDAY we present you a free \nchance to draw a LOTTERY; \nyou'll also be given ONE each time \nyou FIRST complete a mission with 3 STARS." },
        { LOTTERY_ENTER, false, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.FINGER_DOWN, LOTTERY_SLIDE_ROTATE, NULL_STAR, 0.8f, 0.5f, "Lottery Time! Here shows \nhow many chances you have" },
        { LOTTERY_SLIDE_ROTATE, false, TutorialOperationType.OTHER, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Slide FAST to turn the wheel. Good luck!" },
        { LOTTERY_CLAIM, false, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Now claim your reward" },
        { LOTTERY_NEED_NOCE_MORE, false, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Opportunities have been used up. \nYou can pay for more if you like." },
        { CARPORT_ENTER, false, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.NULL, ROCKET_VIEW_ENTER, NULL_STAR, 0.8f, 0.5f, "All the vehicles and weapons are \ndemonstrated here in the garage. \nYou can choose from those \nyou own or purchase new ones." },
        { ROCKET_VIEW_ENTER, false, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.8f, 0.3f, "Click here to manage HEAVY WEAPONS" },
        { ROCKET_BUY, false, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, ROCKET_BUY_BACK, NULL_STAR, 0.8f, 0.5f, "We give you 5,000 bucks \nto purchase this item" },
        { ROCKET_BUY_BACK, false, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "We've got a heavy weapon, \nlet's get back to the garage" },
        { CARPORT_PLAY, false, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.FINGER_DOWN, NULL_STAR, ROCKET_BUY_BACK, 0.8f, 0.5f, "A new mission is waiting for us, \npress the button to start!" },
        { PRESS_ENDLESS_MODE_BUTTON, false, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.8f, 0.3f, "Ready for an ENDLESS chanllenge? \nLet's check out" },
        { ENTER_MODE_SELECT, false, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "You can choose from the two modes" },
        { HINT_NIGHT_VISION, false, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.NULL, OPEN_NIGHT_VISION, NULL_STAR, 0.8f, 0.5f, "The night has fallen, \nbut zombies don't rest." },
        { OPEN_NIGHT_VISION, false, TutorialOperationType.BUTTON_CLICK, TutorialHighlightType.PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.8f, 0.5f, "Turn on the Night Vision Goggles, \nand then we can see those zombies coming." },
    };
}

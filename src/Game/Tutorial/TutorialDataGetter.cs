/*
 * Holds the tutorial's script as 45 TutorialData objects, built once during static initialisation,
 * and looks one up by its TutorialType. The private row helper fills in what rows share (a 0.8 s
 * show time, usually a 0.5 s hide time, no linked steps) and hands it to the TutorialData
 * constructor, which caps both times. getTutorialData casts the type to an int and indexes the
 * table with it, so the lookup holds only while row order matches the enum's values. Steps name
 * each other by TutorialType, not by object, so following a chain means looking up nextTutorial
 * again.
 */
using static Quarrion.Tutorial.TutorialHighlightType;
using static Quarrion.Tutorial.TutorialOperationType;
using static Quarrion.Tutorial.TutorialType;

namespace Quarrion.Tutorial;

/// <summary>
/// The fixed table of tutorial steps, one row per <see cref="TutorialType"/> in value order. The sequencer only reads
/// it; a step's value is also its index here and in the saved completion flags.
/// </summary>
public static class TutorialDataGetter
{
    /// <summary>
    /// Both the highlight and the operation enum are imported statically and both declare NULL, so
    /// a bare NULL in a row would be ambiguous. This constant gives the rows a short name for the
    /// highlight one.
    /// </summary>
    private const TutorialHighlightType NONE = TutorialHighlightType.NULL;

    /// <summary>
    /// Position is the key: a row inserted or removed in the middle shifts each later index, so
    /// those steps would show the wrong text and saved completion flags would point at other steps.
    /// The optional arguments are positional, next before needAfter before hideTime. A row that
    /// only has a prerequisite therefore writes NULL_STAR first, as the REPAIR PACK row does before
    /// H_HINT_CAR_COLLIDE, and a row that only shortens its hide time writes NULL_STAR twice before
    /// 0.3f. A hide time above 0.5 has no effect, since the constructor cuts it to MAX_HIDE_TIME.
    /// </summary>
    public static readonly TutorialData[] tutorialDataList =
    [
        row("We are currently on the way to liberate \na city which has fallen into a zombie crisis. \nBefore that we have to drive through a distance.", false, TAP_SCEEN, NONE, H_CHOOSE_CONTROL),
        row("Tap the button to start.", true, BUTTON_CLICK, PRESS_BUTTON),
        row("Avoid crashing against the obstacles", true, TAP_SCEEN, FINGER_DOWN),
        row("These stand-by zombies \nwill not attack us, \nbut we can crash them for bonus.", true, TAP_SCEEN, FINGER_DOWN),
        row("A zombie is holding on! \nTry to SCRAPE it off before \nshe turns our vehicle over.", true, TAP_SCEEN, NONE),
        row("When you have trouble with too many zombies, \na NITRO could help you to throw them ALL away!", true, TAP_SCEEN, FINGER_DOWN),
        row("Our WEAPON is ready, \npress the button to fire. \nThe bar will be automatically filled up.", true, BUTTON_CLICK, PRESS_BUTTON),
        row("Crash reduces the vehicle's durability.", true, TAP_SCEEN, FINGER_UP),
        row("Use a REPAIR PACK", true, BUTTON_CLICK, PRESS_BUTTON, NULL_STAR, H_HINT_CAR_COLLIDE),
        row("Choose your way to control:", false, OTHER, NONE, H_PRESS_TO_START),
        row("Tilt to move left or right", false, TILT, NONE),
        row("Press the button to move left or right", false, BUTTON_CLICK, PRESS_BUTTON),
        row("Welcome to Zombie Gravelmaw! \nWe are now in the urban area. \nWaves of zombie are coming, \nlet's wipe them out!", false, TAP_SCEEN, NONE, G_SWIPE_TURN_AROUND),
        row("Slide to turn around", false, FLICK, NONE, G_PRESS_TO_START),
        row("Press the button to start", false, BUTTON_CLICK, PRESS_BUTTON),
        row("Press the button to fire", false, BUTTON_CLICK, PRESS_BUTTON),
        row("Press the button to fire", false, NOTHING_BUT_WAIT, PRESS_BUTTON),
        row("These stand-by zombies \nwill not attack us, \nbut we can kill them for BONUS", false, NOTHING_BUT_WAIT, NONE),
        row("Zombie's damage reduces \nthe vehicle's DURABILITY", false, NOTHING_BUT_WAIT, FINGER_UP),
        row("Use a fix pack to recover it.", true, BUTTON_CLICK, PRESS_BUTTON, G_HAND_GRENADE),
        row("You have to wait until \nreloading completed", false, NOTHING_BUT_WAIT, NONE),
        row("Female zombies deal less damage \nbut move quicker", false, NOTHING_BUT_WAIT, NONE),
        row("Fat zombies are slowly but powerful", false, NOTHING_BUT_WAIT, NONE),
        row("High-Level zombies have much \nbetter attributes", false, NOTHING_BUT_WAIT, NONE),
        row("Be careful!", false, NOTHING_BUT_WAIT, NONE),
        row("Click these buttons to switch \nbetween MACHINE GUN & HEAVY WEAPON", true, BUTTON_CLICK, PRESS_BUTTON),
        row("We've got some items.", true, TAP_SCEEN, FINGER_RIGHT, G_HINT_BLOOD),
        row("Slide to launch a MINE", false, OTHER, NONE),
        row("Slide to throw a GRENADE", false, OTHER, NONE, G_LANDMIND),
        row("Our vehicle has lost some DURABILITY \nduring the past battle.", true, TAP_SCEEN, FINGER_UP, G_USE_ADD_HEALTH),
        row("Each TASK completed you will \nbe rewarded with a STAR", false, TAP_SCEEN, FINGER_RIGHT, GET_THREE_STARS_LOTTERY),
        row("EVERYDAY we present you a free \nchance to draw a LOTTERY; \nyou'll also be given ONE each time \nyou FIRST complete a mission with 3 STARS.", false, BUTTON_CLICK, PRESS_BUTTON, NULL_STAR, GAME_COMPLETE, 0.2f),
        row("Lottery Time! Here shows \nhow many chances you have", false, TAP_SCEEN, FINGER_DOWN, LOTTERY_SLIDE_ROTATE),
        row("Slide FAST to turn the wheel. Good luck!", false, OTHER, NONE),
        row("Now claim your reward", false, BUTTON_CLICK, PRESS_BUTTON),
        row("Opportunities have been used up. \nYou can pay for more if you like.", false, TAP_SCEEN, NONE),
        row("All the vehicles and weapons are \ndemonstrated here in the garage. \nYou can choose from those \nyou own or purchase new ones.", false, TAP_SCEEN, NONE, ROCKET_VIEW_ENTER),
        row("Click here to manage HEAVY WEAPONS", false, BUTTON_CLICK, PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.3f),
        row("We give you 5,000 bucks \nto purchase this item", false, BUTTON_CLICK, PRESS_BUTTON, ROCKET_BUY_BACK),
        row("We've got a heavy weapon, \nlet's get back to the garage", false, BUTTON_CLICK, PRESS_BUTTON),
        row("A new mission is waiting for us, \npress the button to start!", false, BUTTON_CLICK, FINGER_DOWN, NULL_STAR, ROCKET_BUY_BACK),
        row("Ready for an ENDLESS chanllenge? \nLet's check out", false, BUTTON_CLICK, PRESS_BUTTON, NULL_STAR, NULL_STAR, 0.3f),
        row("You can choose from the two modes", false, TAP_SCEEN, NONE),
        row("The night has fallen, \nbut zombies don't rest.", false, TAP_SCEEN, NONE, OPEN_NIGHT_VISION),
        row("Turn on the Night Vision Goggles, \nand then we can see those zombies coming.", false, BUTTON_CLICK, PRESS_BUTTON),
    ];

    /// <summary>The row of a step; none for <see cref="TutorialType.NULL_STAR"/>, <see cref="TutorialType.NULL_END"/> and anything outside the table.</summary>
    public static TutorialData? getTutorialData(TutorialType type)
    {
        // The enum's numeric value is used unchanged, with no offset: value 0 is the first row and
        // 44 the last.
        var i = (int)type;
        // Covers negative values as well as those past the end, so a step without a link can be
        // looked up like any other and yields null instead of an exception. Callers have to test
        // for null before reading a field.
        if (i < 0 || i >= tutorialDataList.Length) return null;
        // This is the shared table entry, not a copy. TutorialData's fields are writable, so a
        // caller that changed one would change that step for later lookups too.
        return tutorialDataList[i];
    }

    // Every step appears over 0.8 s; most vanish in 0.5 s.
    private static TutorialData row(string describe, bool isPause, TutorialOperationType operation,
        TutorialHighlightType highlight, TutorialType next = NULL_STAR, TutorialType needAfter = NULL_STAR,
        float hideTime = 0.5f) =>
        new(describe, isPause, operation, highlight, next, needAfter, 0.8f, hideTime);
}

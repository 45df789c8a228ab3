/*
 * Holds the wording of the hints as constants, apart from the code that lays it out. The texts
 * describe keys, buttons and rules that live elsewhere in the game, so a change there needs a
 * matching change here by hand. The doubled newline in each text leaves a blank line between its
 * two paragraphs.
 */
namespace Wellbound.Level.Hints;

/// <summary>What the hints of the first level tell a new player, one title and text per panel and the scroll's four pages.</summary>
public static class HintTexts
{
    public const string JoyStickTitle = "WALK AND RUN";
    public const string JoyStick =
        "Drag the joystick at the bottom left. A little push walks, all the way runs.\n\n" +
        "On a keyboard: Left and Right (or A and D) walk, hold Shift to run.";

    /// <summary>
    /// The names follow the trigger classes and not the subject: Phleta is the jump, Ovindo is
    /// crouching and Letter is the well.
    /// </summary>
    public const string PhletaTitle = "JUMP";
    public const string Phleta =
        "Press JUMP at the bottom right to leap over gaps, spikes and pools.\n\n" +
        "Run before you jump to fly further. Keyboard: Space, W or Up.";

    public const string OvindoTitle = "SIT";
    public const string Ovindo =
        "Hold SIT to crouch: stones and fireballs fly over your head.\n\n" +
        "Keyboard: S or Down. Let go to stand up again.";

    public const string LifeTitle = "LIVES AND WATER";
    public const string Life =
        "The heart at the top right counts your spare lives. A bite, a sting or a stone takes one; with none left you fall.\n\n" +
        "Water is deeper than it looks: a fall into it ends the run, lives or not.";

    public const string WolfTitle = "WOLVES";
    /// <summary>
    /// Scroll2 also says that one orb is one shot; keep the two in step.
    /// </summary>
    public const string Wolf =
        "Wolves come at you along the ground, and some throw stones. Touching one costs a life.\n\n" +
        "Each glowing orb you pick up is one shot: press SHOOT (J or Left Ctrl) to fire a laser the way you face.";

    public const string CactusTitle = "CACTI";
    public const string Cactus =
        "A cactus stings on touch, so jump over it.\n\n" +
        "Shooting one does not help: two new cacti sprout a little further on.";

    public const string HandCartTitle = "THE HAND CART";
    public const string HandCart =
        "Walk into the cart to push it along. Climb onto it to reach a ledge you cannot jump to.\n\n" +
        "Do not push it into the buffer at the end of the track: it breaks up there.";

    public const string LetterTitle = "THE WELL";
    public const string Letter =
        "The well ahead is the end of the road. Step inside it and hold SIT to climb down.\n\n" +
        "The clock at the top counts your time: the faster, the better your best time.";

    public const string CloseCaption = "GOT IT";

    public const string ScrollTitle = "AN OLD SCROLL";
    public const string ScrollOpenCaption = "READ THE SCROLL";

    /// <summary>
    /// HintScrollUi sets each page in a 432 by 240 box at size 20, so a longer text must still fit
    /// there.
    /// </summary>
    public const string Scroll1 =
        "Travellers before you left four tips on this scroll.\n\n" +
        "Red apples grow along the road. Pick them up: the counter at the top right keeps score.";

    /// <summary>
    /// Shown beside the hint_power picture, which PressedNext draws and PressedNext2 takes away.
    /// </summary>
    public const string Scroll2 =
        "Glowing orbs hold power. Each one is a single laser shot for the SHOOT button.\n\n" +
        "Keep a shot or two for the wolves further on.";

    /// <summary>
    /// Shown beside hint_spring. It depends on the level's layout, with a trampoline past the well.
    /// </summary>
    public const string Scroll3 =
        "A trampoline throws you back up a little higher than you came down.\n\n" +
        "Jump onto the one past the well and keep bouncing: the sky above it hides a reward.";

    /// <summary>
    /// Also tied to the layout: any HintScroll piece shows these same words, so the sign belongs
    /// under a sliding platform.
    /// </summary>
    public const string Scroll4 =
        "The platform above this scroll slides to and fro: hop on and stand still, and it carries you along.\n\n" +
        "Right-click throws a ball, just for fun. Good luck!";
}

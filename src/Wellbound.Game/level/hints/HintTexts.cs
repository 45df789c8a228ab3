/*
 * Supplies the wording of the hints in two forms: constants where the text is the same for
 * everyone, and methods taking ControlNames where it names a control or depends on the device. A
 * method builds its string anew on each call, so a changed key or device shows only once it is
 * called again. For that reason HintScrollUi attaches Scroll2 and Scroll4 to HintBody as methods,
 * and passes Scroll1 and Scroll3 as plain strings.
 */
using Wellbound.Controls;
using Wellbound.Platform.Input;

namespace Wellbound.Level.Hints;

/// <summary>
/// What the hints of the first level tell a new player, one title and text per panel and the scroll's four
/// pages; those that speak of controls name them as the player's device has them (<see cref="ControlNames"/>).
/// </summary>
public static class HintTexts
{
    public const string JoyStickTitle = "WALK AND RUN";
    /// <summary>
    /// The last arm takes every device other than touch and gamepad, so the switch cannot fail on
    /// one. Only that arm names the Run key, since the other two run by pushing the stick further.
    /// </summary>
    public static string JoyStick(ControlNames c) => c.Device switch
    {
        InputDevice.Touch => "Drag the joystick at the bottom left. A little push walks, all the way runs.",
        InputDevice.Gamepad => $"Push the left stick a little to walk, all the way to run; {c.Of(BoundKeys.Left)} and {c.Of(BoundKeys.Right)} walk too.",
        _ => $"{c.Of(BoundKeys.Left)} walks left, {c.Of(BoundKeys.Right)} walks right; hold {c.Of(BoundKeys.Run)} as well to run.",
    };

    public const string PhletaTitle = "JUMP";
    /// <summary>
    /// Where brings its own leading space, so the sentence reads "Press X at the bottom right to
    /// leap" on touch and "Press X to leap" elsewhere, with no double space.
    /// </summary>
    public static string Phleta(ControlNames c) =>
        $"Press {c.Of(BoundKeys.Jump)}{Where(c, "at the bottom right")} to leap over gaps, spikes and pools.\n\n" +
        "Run before you jump to fly further.";

    public const string OvindoTitle = "SIT";
    public static string Ovindo(ControlNames c) =>
        $"Hold {c.Of(BoundKeys.Sit)} to crouch: stones and fireballs fly over your head.\n\n" +
        "Let go to stand up again.";

    public const string LifeTitle = "LIVES AND WATER";
    public const string Life =
        "The heart at the top right counts your spare lives. A bite, a sting or a stone takes one; with none left you fall.\n\n" +
        "Water is deeper than it looks: a fall into it ends the run, lives or not.";

    public const string WolfTitle = "WOLVES";
    public static string Wolf(ControlNames c) =>
        "Wolves come at you along the ground, and some throw stones. Touching one costs a life.\n\n" +
        $"Each glowing orb you pick up is one shot: press {c.Of(BoundKeys.Shoot)} to fire a laser the way you face.";

    public const string CactusTitle = "CACTI";
    public const string Cactus =
        "A cactus stings on touch, so jump over it.\n\n" +
        "Shooting one does not help: two new cacti sprout a little further on.";

    public const string HandCartTitle = "THE HAND CART";
    public const string HandCart =
        "Walk into the cart to push it along. Climb onto it to reach a ledge you cannot jump to.\n\n" +
        "Do not push it into the buffer at the end of the track: it breaks up there.";

    public const string LetterTitle = "THE WELL";
    /// <summary>
    /// Names the same Sit binding as Ovindo, so both hints show the same key after a rebind.
    /// </summary>
    public static string Letter(ControlNames c) =>
        $"The well ahead is the end of the road. Step inside it and hold {c.Of(BoundKeys.Sit)} to climb down.\n\n" +
        "The clock at the top counts your time: the faster, the better your best time.";

    public const string CloseCaption = "GOT IT";

    public const string ScrollTitle = "AN OLD SCROLL";
    public const string ScrollOpenCaption = "READ THE SCROLL";

    /// <summary>
    /// The count of four tips matches the four pages built by HintScrollUi; change both together.
    /// </summary>
    public const string Scroll1 =
        "Travellers before you left four tips on this scroll.\n\n" +
        "Red apples grow along the road. Pick them up: the counter at the top right keeps score.";

    public static string Scroll2(ControlNames c) =>
        $"Glowing orbs hold power. Each one is a single laser shot: {c.Of(BoundKeys.Shoot)} fires it.\n\n" +
        "Keep a shot or two for the wolves further on.";

    public const string Scroll3 =
        "A trampoline throws you back up a little higher than you came down.\n\n" +
        "Jump onto the one past the well and keep bouncing: the sky above it hides a reward.";

    /// <summary>
    /// The parentheses around the conditional are needed: + binds tighter than == and ?:, so
    /// without them the first sentence would be joined into the condition.
    /// </summary>
    public static string Scroll4(ControlNames c) =>
        "The platform above this scroll slides to and fro: hop on and stand still, and it carries you along.\n\n" +
        (c.Device == InputDevice.Touch ? "A right-click throws a ball" : $"{Capital(c.Of(BoundKeys.Throw))} or a right-click throws a ball") +
        ", just for fun. Good luck!";

    /// <summary>Where an on-screen button sits, said only to a player who touches them.</summary>
    private static string Where(ControlNames c, string place) => c.Device == InputDevice.Touch ? " " + place : "";

    /// <summary>
    /// Used where a control's name opens a sentence: "q" becomes "Q", and "left stick" becomes
    /// "Left stick". The empty string is returned early because s[0] would throw on it, and the
    /// invariant form keeps the result independent of the system's language.
    /// </summary>
    private static string Capital(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];
}

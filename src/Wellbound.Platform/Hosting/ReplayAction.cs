/*
 * Names what a replay line does: the script parser maps each action word to a member, and the
 * player switches on it.
 */
namespace Wellbound.Platform.Hosting;

/// <summary>The actions a replay line can hold.</summary>
public enum ReplayAction
{
    Stick,
    Hold,
    Release,
    Press,
    Click,
    RightClick,
    Ui,
    Key,
    Type,
    Warp,
    PointerDown,
    PointerUp,
    FrameTime,
    PointerMove,
    RightDown,
    RightUp,
    MiddleClick,
    MiddleDown,
    MiddleUp,
    Wheel,
    KeyDown,
    KeyUp,
}

/*
 * Plays a parsed script into a running game. Attaching checks the script's button names, then sets
 * the feeding method as the host's BeforeInput callback. Each call walks the frame-sorted lines
 * from a saved position and turns the due ones into queued input events or a new frame time on the
 * host. Queued events take effect only when the input next begins a frame.
 */
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Hosting;

/// <summary>
/// Feeds a replay's events into the input at the start of their frames; a <c>dt</c> line sets the real
/// frame time of its frame and the frames after it.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly ReplayScript _script;
    private readonly GameHost _host;
    private readonly GameWorld _world;
    /// <summary>
    /// Index of the first line not yet applied; it only moves forward, so played lines are not
    /// repeated.
    /// </summary>
    private int _next;

    private ReplayPlayer(ReplayScript script, GameHost host)
    {
        _script = script;
        _host = host;
        _world = host.World;
    }

    /// <summary>Plays the replay into the host from its next frame; a button the world does not have is a format error.</summary>
    public static void Attach(GameHost host, ReplayScript script)
    {
        // Runs before the callback is set, because the input silently ignores an unknown button
        // name once play has begun.
        script.CheckButtons(host.World.Input.Buttons.Names);
        var player = new ReplayPlayer(script, host);
        host.BeforeInput = player.FeedFrame;
    }

    public void FeedFrame(int frame)
    {
        var lines = _script.Lines;
        // Overdue lines count too: if the first call is for frame 5, lines of frames 0 to 5 are
        // applied together, in script order.
        while (_next < lines.Count && lines[_next].Frame <= frame)
        {
            Apply(lines[_next]);
            _next++;
        }
    }

    private void Apply(ReplayLine line)
    {
        var input = _world.Input;
        switch (line.Action)
        {
            case ReplayAction.Stick: input.Stick(line.X); break;
            case ReplayAction.Hold: input.Hold(line.Text); break;
            case ReplayAction.Release: input.Release(line.Text); break;
            case ReplayAction.Press: input.Press(line.Text); break;
            // Queues the press now and the release one frame later, so a click on frame 10 is let
            // go on frame 11.
            case ReplayAction.Click: input.Click(line.X, line.Y); break;
            case ReplayAction.RightClick: input.Click(line.X, line.Y, button: 1); break;
            case ReplayAction.Key: input.Tap(line.Key, line.Modifiers); break;
            case ReplayAction.KeyDown: input.KeyHold(line.Key); break;
            case ReplayAction.KeyUp: input.KeyRelease(line.Key); break;
            case ReplayAction.PointerMove: input.MovePointer(line.X, line.Y); break;
            // Queues only the press; the button stays held until a release event arrives.
            case ReplayAction.RightDown: input.Enqueue(Input.InputEvent.Down(1, line.X, line.Y)); break;
            case ReplayAction.RightUp: input.Enqueue(Input.InputEvent.Up(1, line.X, line.Y)); break;
            case ReplayAction.MiddleClick: input.Click(line.X, line.Y, button: 2); break;
            case ReplayAction.MiddleDown: input.Enqueue(Input.InputEvent.Down(2, line.X, line.Y)); break;
            case ReplayAction.MiddleUp: input.Enqueue(Input.InputEvent.Up(2, line.X, line.Y)); break;
            case ReplayAction.Wheel: input.Wheel(line.Y); break;
            case ReplayAction.Type: input.Type(line.Text); break;
            case ReplayAction.Warp: input.Enqueue(Input.InputEvent.WarpTo(line.X, line.Y)); break;
            case ReplayAction.PointerDown: input.Enqueue(Input.InputEvent.Down(0, line.X, line.Y)); break;
            case ReplayAction.PointerUp: input.Enqueue(Input.InputEvent.Up(0, line.X, line.Y)); break;
            case ReplayAction.FrameTime: _host.RecordedFrameTime = line.X; break;
            case ReplayAction.Ui:
                // The name is looked up when the line plays, so a missing object only logs a
                // warning and the replay goes on.
                if (_world.Ui.TryGetCenter(line.Text, out var centre)) input.Click(centre.X, centre.Y);
                else _world.Log.Warning($"Replay frame {line.Frame}: no active UI object named {line.Text}");
                break;
        }
    }
}

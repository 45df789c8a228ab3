/*
 * Shields the engine's calls into component code: an exception thrown there goes to the world's
 * log instead of the caller. Each method makes a single call inside its own try block and labels
 * the log entry with the component and the kind of call. Nothing is returned or rethrown, so a
 * caller cannot tell a failed call from a finished one.
 */
using Wellbound.Platform.Physics;

namespace Wellbound.Platform.Core;

/// <summary>
/// Calls one moment of one component. An exception ends that moment only: it is written to the debug log
/// with its stack trace and the game goes on.
/// </summary>
internal static class Moments
{
    /// <summary>
    /// A value without a case here does nothing and logs nothing, so a new Moment also needs its
    /// own case.
    /// </summary>
    public static void Run(GameWorld world, Component c, Moment moment)
    {
        try
        {
            switch (moment)
            {
                case Moment.Created: c.RunCreated(); break;
                case Moment.FirstFrame: c.RunFirstFrame(); break;
                case Moment.Frame: c.RunFrame(); break;
                case Moment.PhysicsStep: c.RunPhysicsStep(); break;
                case Moment.Disabled: c.RunDisabled(); break;
                case Moment.Gui: c.RunGui(world.Gui); break;
            }
        }
        catch (Exception e)
        {
            world.Log.Exception(e, $"{moment} of {c}");
        }
    }

    /// <summary>
    /// Whatever the component changed before it threw stays changed; the call is neither undone nor
    /// tried again.
    /// </summary>
    public static void Activity(GameWorld world, Component c, bool active)
    {
        try
        {
            c.ActivityChanged(active);
        }
        catch (Exception e)
        {
            world.Log.Exception(e, $"activation of {c}");
        }
    }

    public static void Removed(GameWorld world, Component c)
    {
        try
        {
            c.Removed();
        }
        catch (Exception e)
        {
            world.Log.Exception(e, $"removal of {c}");
        }
    }

    public static void ContactBegin(GameWorld world, Component c, Contact contact)
    {
        try
        {
            c.RunContactBegin(contact);
        }
        catch (Exception e)
        {
            world.Log.Exception(e, $"contact of {c}");
        }
    }

    public static void ContactEnd(GameWorld world, Component c, Collider other)
    {
        try
        {
            c.RunContactEnd(other);
        }
        catch (Exception e)
        {
            world.Log.Exception(e, $"contact end of {c}");
        }
    }

    public static void Trigger(GameWorld world, Component c, Collider other, bool begin)
    {
        try
        {
            if (begin) c.RunTriggerBegin(other);
            else c.RunTriggerEnd(other);
        }
        catch (Exception e)
        {
            // Begin and end share this label, so only the stack trace in the entry tells which of
            // them threw.
            world.Log.Exception(e, $"trigger of {c}");
        }
    }
}

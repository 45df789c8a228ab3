namespace Wellbound.Platform.Core;

/// <summary>The moments of a component that the engine calls without arguments.</summary>
internal enum Moment
{
    Created,
    FirstFrame,
    Frame,
    PhysicsStep,
    Disabled,
    Gui,
}

using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Input;

/// <summary>A shown on-screen control as a circle on the virtual screen; a joystick has no button name.</summary>
internal readonly record struct OnScreenControl(Component Owner, string? ButtonName, Vector2 Centre, float Radius);

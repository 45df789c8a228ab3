namespace Wellbound.Platform.Input;

/// <summary>
/// How much of the on-screen joystick and buttons shows. On "auto" they fade out once the keys or a
/// gamepad steer, and come back at once when a pointer presses on them or a touch arrives; "always" and
/// "never" hold them shown or gone. Faded, they still answer a press, which is what brings them back;
/// gone ("never"), they answer nothing.
/// </summary>
public sealed class OnScreenControlsFade
{
    public const float FadeSeconds = 0.4f;

    public float Alpha { get; private set; } = 1f;

    /// <summary>Whether the controls take pointers at all.</summary>
    public bool Working { get; private set; } = true;

    public void Update(string mode, bool keysOrPadUsed, bool pressedOnControls, bool touched, float realSeconds)
    {
        Working = mode != TouchModes.Never;
        if (mode == TouchModes.Always) Alpha = 1f;
        else if (!Working) Alpha = 0f;
        else if (pressedOnControls || touched) Alpha = 1f;
        else if (keysOrPadUsed || Alpha < 1f) Alpha = MathF.Max(0f, Alpha - realSeconds / FadeSeconds);
    }
}

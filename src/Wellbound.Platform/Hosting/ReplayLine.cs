using Wellbound.Platform.Input;

namespace Wellbound.Platform.Hosting;

/// <summary>One parsed replay line: on which frame, what, and its arguments (a key's modifiers held with it).</summary>
public readonly record struct ReplayLine(int Frame, ReplayAction Action, float X = 0, float Y = 0, string Text = "", Key Key = default,
    KeyModifiers Modifiers = KeyModifiers.None);

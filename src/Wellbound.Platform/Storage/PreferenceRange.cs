namespace Wellbound.Platform.Storage;

/// <summary>The values a stored float may hold: from <see cref="Min"/> up to but not including <see cref="Below"/>, whole numbers only when <see cref="Whole"/>.</summary>
public sealed record PreferenceRange(string Key, float Min, float Below, bool Whole = false)
{
    public bool Holds(float value) =>
        value >= Min && value < Below && (!Whole || value == MathF.Floor(value));
}

namespace Wellbound.Platform.Storage;

/// <summary>The three kinds a stored preference can hold.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    Text,
}

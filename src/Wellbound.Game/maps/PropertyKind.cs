namespace Wellbound.Maps;

/// <summary>What a legend value holds.</summary>
public enum PropertyKind
{
    Number,
    WholeNumber,
    Text,
}

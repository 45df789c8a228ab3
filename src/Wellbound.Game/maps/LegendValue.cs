namespace Wellbound.Maps;

/// <summary>One <c>key=value</c> of a legend line, with the column where its value starts.</summary>
public readonly record struct LegendValue(string Key, string Text, int Column);

namespace Wellbound.Platform.Animation;

/// <summary>A declared parameter: its slot in every controller's values and the value a controller starts with (bools as 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, int Index, int DefaultValue);

using Wellbound.Platform.Input;

namespace Wellbound.Runs;

/// <summary>One input event of a run and the run's frame it was applied on.</summary>
internal readonly record struct RecordedEvent(int Frame, InputEvent Event);

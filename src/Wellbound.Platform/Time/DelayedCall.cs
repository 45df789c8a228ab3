/*
 * Carries one pending call for DelayedCallRunner.
 */
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Time;

/// <summary>
/// Falls due once both DueAt and EarliestFrame are reached.
/// </summary>
internal readonly record struct DelayedCall(Component Owner, string Name, Action<Component> Call, double DueAt, int EarliestFrame);

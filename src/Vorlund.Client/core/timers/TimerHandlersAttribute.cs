namespace Vorlund.Client.Core;

/// <summary>
/// Marks a static method without parameters that sets a feature's handlers on <see cref="GameTimerManager"/>.
/// Each runs when the manager is created.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TimerHandlersAttribute : Attribute;

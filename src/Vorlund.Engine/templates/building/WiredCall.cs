using System.Reflection;

namespace Vorlund.Engine;

/// <summary>A method that a template has wired to an event. Without arguments of its own it gets the event's value.</summary>
internal sealed record WiredCall(object Target, MethodInfo Method, object?[]? Arguments)
{
    public void Invoke(object? value) => Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Arguments ?? [value], null);
}

/// <summary>An event that templates can wire.</summary>
internal interface IWirable
{
    IReadOnlyList<WiredCall> WiredCalls { get; }

    void Wire(WiredCall call);
}

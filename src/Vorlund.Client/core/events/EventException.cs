namespace Vorlund.Client.Core;

/// <summary>A named event was used with another argument type than its listeners have.</summary>
public sealed class EventException(string message) : Exception(message);

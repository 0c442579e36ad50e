namespace Vorlund.Client.Data;

/// <summary>The hourly output of a resource building, and how much it can hold.</summary>
public sealed class Production : ResourceOutput;

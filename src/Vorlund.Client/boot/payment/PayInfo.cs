namespace Vorlund.Client.Boot;

/// <summary>A payment as the trackers see it: what was bought, for how much, and the order it belongs to.</summary>
public readonly record struct PayInfo(string ProductID, double Price, string Currency, string Payload);

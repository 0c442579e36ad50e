namespace Vorlund.Client.Data;

/// <summary>An area where alloy fields appear.</summary>
public sealed class Resourcerefreshalloy : Resourcerefresh;

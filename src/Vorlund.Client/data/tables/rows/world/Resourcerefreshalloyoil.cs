namespace Vorlund.Client.Data;

/// <summary>An area where alloy and oil fields appear.</summary>
public sealed class Resourcerefreshalloyoil : Resourcerefresh;

namespace Vorlund.Client.Data;

/// <summary>An area where oil fields appear.</summary>
public sealed class Resourcerefreshoil : Resourcerefresh;

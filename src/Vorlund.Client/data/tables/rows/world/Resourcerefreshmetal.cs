namespace Vorlund.Client.Data;

/// <summary>An area where metal fields appear.</summary>
public sealed class Resourcerefreshmetal : Resourcerefresh;

namespace Vorlund.Client.Data;

/// <summary>An area where monsters of the second extra set appear.</summary>
public sealed class Monsterrefresh2 : Monsterrefresh;

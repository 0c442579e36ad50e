namespace Vorlund.Client.Data;

/// <summary>An area where monsters of the first extra set appear.</summary>
public sealed class Monsterrefresh1 : Monsterrefresh;

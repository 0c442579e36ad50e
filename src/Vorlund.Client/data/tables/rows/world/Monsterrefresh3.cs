namespace Vorlund.Client.Data;

/// <summary>An area where monsters of the third extra set appear.</summary>
public sealed class Monsterrefresh3 : Monsterrefresh;

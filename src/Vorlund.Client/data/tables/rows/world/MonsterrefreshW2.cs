namespace Vorlund.Client.Data;

/// <summary>An area where monsters of the set W2 appear.</summary>
public sealed class MonsterrefreshW2 : Monsterrefresh;

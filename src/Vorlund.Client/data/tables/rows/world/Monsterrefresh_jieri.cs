namespace Vorlund.Client.Data;

/// <summary>An area where festival monsters appear.</summary>
public sealed class Monsterrefresh_jieri : Monsterrefresh;

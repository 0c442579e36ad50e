namespace Vorlund.Client.Data;

/// <summary>Where to get mech fragments, and the expressions that lead there.</summary>
public sealed class Mechjumpto : Jumpto;

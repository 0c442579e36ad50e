namespace Vorlund.Client.Data;

/// <summary>A rank in a chat group.</summary>
public sealed class Groupmembers : Alliancemembers;

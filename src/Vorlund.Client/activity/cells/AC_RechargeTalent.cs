namespace Vorlund.Client.Activities;

/// <summary>A tier of the talent purchases.</summary>
public sealed class AC_RechargeTalent : AC_RechargeTier;

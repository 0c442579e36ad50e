namespace Vorlund.Client.Activities;

/// <summary>A tier of the purchases added up over the activity.</summary>
public sealed class AC_RechargeCumulative : AC_RechargeTier;

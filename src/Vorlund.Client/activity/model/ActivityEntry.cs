namespace Vorlund.Client.Activities;

/// <summary>The entries of the main screen that list activities: the values of a summary's hudIndex.</summary>
public static class ActivityEntry
{
    public const int Main = 1;
    public const int Welfare = 2;
    public const int Season = 3;
    public const int NewPlayer = 4;
    public const int CombinedServers = 8;
    public const int Festival = 9;
    public const int CrossServer = 10;
    public const int Operations = 11;
    public const int Mechs = 12;
}

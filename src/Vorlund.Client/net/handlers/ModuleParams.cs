namespace Vorlund.Client.Net;

/// <summary>What the read handler of a city's move leaves for its do-event.</summary>
public static class ModuleParams
{
    public static long userId;
    public static int cityId;

    /// <summary>The city's new linear position.</summary>
    public static int position;

    /// <summary>The answer to a flight from a fallen wall; 0 when the city has moved.</summary>
    public static int result;
}

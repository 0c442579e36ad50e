namespace Vorlund.LocalServer;

/// <summary>What a client tells its operators unasked. A server on the player's own machine has no use for it.</summary>
internal static class ClientReports
{
    private const int EventRecord = 153;
    private const int SpeedCheck = 186;

    [Web("HttpClientError", ConfigKey = "httpServer")]
    [Web("HttpClientToServer")]
    [Web("/advertise", ConfigKey = "advertise")]
    [Web("/launch?", ConfigKey = "theircollect")]
    private static string Acknowledge(WebCall call) => "ok";

    [Web("HttpLogIsOpen")]
    private static string WantsErrorReports(WebCall call) => "0";

    [Instruction(EventRecord)]
    [Instruction(SpeedCheck)]
    private static void Ignore(Request request) => request.SkipRest();
}

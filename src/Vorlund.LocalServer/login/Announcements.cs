namespace Vorlund.LocalServer;

/// <summary>The notices of the announcement board.</summary>
internal static class Announcements
{
    [Web("HttpAnnouncement")]
    private static object List(WebCall call) => new
    {
        version = "1",
        textNews = new[]
        {
            new
            {
                tittle = $"Welcome to {Realm.ServerName}",
                content = "This realm runs on your own computer. It is saved after everything you do, "
                    + "and your builders and troops carry on while you are away.",
            },
        },
    };
}

namespace Vorlund.LocalServer;

/// <summary>Records the guides, lessons and tips that a player has seen, so that none is shown twice.</summary>
internal static class SeenGuides
{
    private const int GuideCompleted = 44;

    [Instruction(GuideCompleted)]
    private static void Record(Request request)
    {
        var guide = request.String16();
        var seen = request.Player.Profile().SeenGuides;
        if (!seen.Contains(guide))
            seen.Add(guide);
    }
}

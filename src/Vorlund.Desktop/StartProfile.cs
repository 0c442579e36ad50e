using System.Runtime;

namespace Vorlund.Desktop;

/// <summary>
/// Notes which methods a start compiles, up to the first frame of the game. The next start compiles them again on other
/// threads, before the main thread asks for them; without the notes, the main thread compiles some fifteen hundred itself.
/// </summary>
internal static class StartProfile
{
    /// <summary>Logged once the notes are written.</summary>
    public const string WrittenLine = "The start's compiled methods are noted.";

    private const string Name = "start.jit";

    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(Name);
    }

    /// <summary>Writes the notes at once, since a program may end without its shutdown.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);
}

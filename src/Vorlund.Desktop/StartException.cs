namespace Vorlund.Desktop;

/// <summary>The machine lacks something that the game needs. The message is one line for the player.</summary>
internal sealed class StartException(string message) : Exception(message)
{
    public static StartException NoWindow(string? reason) => new($"Vorlund cannot open its window: {reason}.");
}

namespace Vorlund.Desktop;

/// <summary>The system could not give the game a window to draw in.</summary>
internal sealed class DisplayException(string? reason) : Exception(reason);

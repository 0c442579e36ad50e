namespace Vorlund.Pilot;

/// <summary>A command could not be carried out, or one of the automatic checks failed.</summary>
public sealed class PilotException(string message) : Exception(message);

namespace Vorlund.Client.Instances;

/// <summary>A game's result that waits for the server's answer, with the account that played it and the game's mode.</summary>
public sealed record UnansweredResult(long Account, bool IsReal, Dictionary<string, int> Shots, Dictionary<string, int> Kills,
    Dictionary<string, int> Drops, int Combo, int KillScore);

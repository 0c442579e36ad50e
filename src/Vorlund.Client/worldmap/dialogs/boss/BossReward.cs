namespace Vorlund.Client.World;

/// <summary>The reward of one band of ranks in a boss fight.</summary>
public sealed class BossReward
{
    public int level;

    /// <summary>The ranks of the band as the player reads them: "1", or "2~3".</summary>
    public string desc = "";

    /// <summary>How many places the band holds, for the singular of one.</summary>
    public int places = 1;

    /// <summary>Reward texts of type, id and count, joined by ":".</summary>
    public List<string> reward = [];
}

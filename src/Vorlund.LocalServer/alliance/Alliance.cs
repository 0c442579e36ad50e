namespace Vorlund.LocalServer;

/// <summary>An alliance. Who belongs to it is told by its <see cref="Members"/>, and again by each member's profile.</summary>
public sealed class Alliance
{
    public required long Id { get; init; }
    public required string Name { get; set; }
    public required string Tag { get; set; }

    /// <summary>The icon of its banner.</summary>
    public required string Banner { get; set; }
    public string CountryFlag { get; set; } = "UN";
    public string Notice { get; set; } = "";
    public string InnerNotice { get; set; } = "";
    public int Level { get; set; } = 1;
    public long Funds { get; set; }
    public long Crystals { get; set; }

    /// <summary>Empty when anybody may join. It is only passed on, and never evaluated.</summary>
    public string JoinRule { get; set; } = "";
    public List<AllianceMember> Members { get; } = [];
    public List<HelpRequest> HelpRequests { get; } = [];
    public List<AllianceMark> Marks { get; } = [];
}

/// <summary>A player's standing in their alliance.</summary>
public sealed record AllianceMember(long PlayerId)
{
    public const int Leader = 1, Lowest = 5;

    public int Rank { get; set; } = Lowest;
    public long Contribution { get; set; }
}

/// <summary>A tile that an alliance has marked on the map.</summary>
public sealed record AllianceMark(int Position, string Text);

/// <summary>The alliances of the realm.</summary>
public sealed class AllianceState
{
    public List<Alliance> All { get; } = [];
}

namespace Vorlund.Content;

/// <summary>A kind of city building: what its row and its level rows are made from.</summary>
/// <param name="Id">Holds no digit, since a level row's id is the kind followed by the level.</param>
/// <param name="Sketch">The line shown in the construction menu.</param>
public sealed record BuildingKind(string Id, string Name, string Sketch, string Description)
{
    public const int TopLevel = 30;

    public int MaxLevel { get; init; } = TopLevel;

    /// <summary>Multiplies the costs, times and might of every level.</summary>
    public double Scale { get; init; } = 1;

    /// <summary>The Command Centre level at which each further building of this kind is allowed.</summary>
    public int[] AllowedAt { get; init; } = [1];

    /// <summary>The name of its function state, such as "production".</summary>
    public string? Component { get; init; }

    public BuildingEffect[] Effects { get; init; } = [];

    public string Sound { get; init; } = "select_building";

    public bool IsMovable { get; init; } = true;

    public bool UsesPower { get; init; } = true;

    public string Icon => $"building_{Id}";
}

/// <summary>A figure that grows with a building's level.</summary>
public sealed record BuildingEffect(string Name, string Help, string Icon, Func<int, double> AtLevel, bool IsPercent = false)
{
    public string TextAt(int level) => Figures.Text(IsPercent ? AtLevel(level) : Figures.Tidy(AtLevel(level), digits: 3));
}

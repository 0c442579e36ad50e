namespace Vorlund.Client.Troops;

/// <summary>A line of a formation's properties: a header, or a buff id and its value joined by a colon.</summary>
public sealed record FormationProperty(int type, string? property = null)
{
    public const int Value = 0, BaseHeader = 1, AddedHeader = 2;
}

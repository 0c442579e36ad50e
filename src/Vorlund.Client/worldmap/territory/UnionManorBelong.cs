namespace Vorlund.Client.World;

/// <summary>Whose territory a tile is, as the player sees it.</summary>
public enum UnionManorBelong
{
    /// <summary>The tile is blocked.</summary>
    None = -1,
    Natural = 0,
    Self = 1,
    Emeny = 2,
    Team = 3,
}

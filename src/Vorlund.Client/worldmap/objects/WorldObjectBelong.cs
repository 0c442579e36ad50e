namespace Vorlund.Client.World;

/// <summary>Whose an object is, as the player sees it.</summary>
public enum WorldObjectBelong
{
    None = -1,
    Natural = 0,
    Self = 1,
    Emeny = 2,
    Team = 3,
}

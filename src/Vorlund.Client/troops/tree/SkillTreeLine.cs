namespace Vorlund.Client.Troops;

/// <summary>A tree's line, which is lit once any of the nodes that it leads to is unlocked.</summary>
public sealed class SkillTreeLine : Component
{
    public string[] lineID = [];
}

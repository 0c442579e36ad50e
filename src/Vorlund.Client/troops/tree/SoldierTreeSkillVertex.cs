namespace Vorlund.Client.Troops;

/// <summary>Marks a skill's button in the template of a soldier tree.</summary>
public sealed class SoldierTreeSkillVertex : Component
{
    public string attachedSoldierID = "";
    public string soldierSkillID = "";
}

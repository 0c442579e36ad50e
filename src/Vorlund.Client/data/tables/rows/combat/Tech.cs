/*
 * Carries a research as a whole, while what belongs to a single level sits in Techupgrade.
 * techTreeID is text here but a number in Soldierstt, so comparing the two needs a conversion.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A research.</summary>
public sealed class Tech : DataBase
{
    public string techTreeID;
    public int branchID;
    public string name;
    public string description;
    public List<string> precedingTechList;
    public int maxPoints;
    public List<string> limitation;
    public string iconId;
    public int cdTime;
    public int lastTime;
    public int skillType;
    public List<string> datatype;
    public string alliancebuilding;
    public int power;
    public int number;
    public int ranknumber;
}

/*
 * Carries one military task without any logic; maxSchedule and sort are numbers, while
 * allianceLevel, cityCenterlevel and weights are text, which must be parsed before it can be
 * compared or summed as numbers.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An alliance military task. jumpto is a postfix expression.</summary>
public sealed class AllianceMilitaryTask : DataBase
{
    public string taskname;
    public string taskdesc;
    public string taskicon;
    public int sort;
    public string conditionType;
    public int maxSchedule;
    public bool leaderRelease;
    public bool daily;
    public int allianceKey;
    public List<string> reward;
    public string allianceLevel;
    public string cityCenterlevel;
    public string jumpto;
    public string weights;
    public string guideId;
}

/*
 * Reads the target's text, the current and target values and the condition, in that order, as the
 * first cell of a season's list, and marks its display type.
 */
namespace Vorlund.Client.Activities;

/// <summary>The season's target and how far it has come.</summary>
public sealed class Season_Target_Cell : ActivityCell
{
    public string targeDesc = "";
    public long curValue;
    public long targetValue;
    public string conditon = "";

    public override void ReadFromNet(NetStream stream)
    {
        cellType = ActivityCellType.ACSeason_TargetProgress;
        targeDesc = stream.ReadString16();
        (curValue, targetValue) = (stream.ReadInt64(), stream.ReadInt64());
        conditon = stream.ReadString16();
    }
}

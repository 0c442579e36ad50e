/*
 * Reads the head of a season's record and derives from its state the display type, by which the
 * views choose a template and decide how to show the time. SeasonInfo reads it before the rest and
 * sets timeEndStr itself.
 */
namespace Vorlund.Client.Activities;

/// <summary>The picture title of a season, whose display type follows the season's state.</summary>
public sealed class Season_BigPic_Cell : ActivityCell
{
    public string bigIcon = "";
    public string name = "";
    public SeasonActivityStateType seasonState;

    /// <summary>Seconds.</summary>
    public long time;
    public string completedFirst = "";
    public string timeEndStr = "";

    public override void ReadFromNet(NetStream stream)
    {
        (bigIcon, name) = (stream.ReadString16(), stream.ReadString16());
        seasonState = (SeasonActivityStateType)stream.ReadInt32();
        time = stream.ReadInt64();
        completedFirst = stream.ReadString16();
        // A number outside the four states keeps the display type the cell had, which for a new
        // cell is the default.
        cellType = seasonState switch
        {
            SeasonActivityStateType.SeasonState_unopen => ActivityCellType.ACSeason_picTitle_unopen,
            SeasonActivityStateType.SeasonState_processing => ActivityCellType.ACSeason_picTitle_processing,
            SeasonActivityStateType.SeasonState_unacommpolished => ActivityCellType.ACSeason_picTitle_unacommpolished,
            SeasonActivityStateType.SeasonState_completed => ActivityCellType.ACSeason_picTitle_completed,
            _ => cellType,
        };
    }
}

/*
 * Reads the single description text that follows the rewards in a season's record and marks its
 * display type.
 */
namespace Vorlund.Client.Activities;

/// <summary>The description of a season.</summary>
public sealed class Season_Desc_Cell : ActivityCell
{
    public string desc = "";

    public override void ReadFromNet(NetStream stream)
    {
        cellType = ActivityCellType.ACSeason_Description;
        desc = stream.ReadString16();
    }
}

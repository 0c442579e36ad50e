/*
 * Carries one advertised activity, filled by ReadFromNet straight from the stream.
 */
namespace Vorlund.Client.Activities;

/// <summary>An activity that the main screen advertises with a countdown.</summary>
public sealed class ActivityTipInfo : INetRecord
{
    public int id;
    public string type = "";
    public string typeId = "";
    public int unionFlag;
    public BuildingTimer timer = new();

    public bool IsUnionActivity => unionFlag == 1;

    public void ReadFromNet(NetStream stream)
    {
        // Each read moves the stream on, so the order of these reads is the layout that a push
        // must have.
        id = stream.ReadInt32();
        type = stream.ReadString16();
        typeId = stream.ReadString16();
        unionFlag = stream.ReadInt32();
        timer = stream.Read<BuildingTimer>();
    }
}

namespace Vorlund.Client.Data;

/// <summary>The progress of one achievement: the stages completed and claimed, and the current count.</summary>
public class HonorProcess : INetRecord
{
    public string honorID = "";
    public int completeIndex;
    public int receivedIndex;
    public int currentProcess;

    public virtual void ReadFromNet(NetStream stream)
    {
        honorID = stream.ReadString16();
        completeIndex = stream.ReadInt32();
        receivedIndex = stream.ReadInt32();
        currentProcess = stream.ReadInt32();
    }
}

namespace Vorlund.Client.Activities;

/// <summary>A heading of an activity's list, with a line under it.</summary>
public sealed class ACTitle : ActivityCell
{
    public string title = "";
    public string desc = "";

    public bool IsEmpty => title.Length == 0 && desc.Length == 0;

    public override void ReadFromNet(NetStream stream) => (title, desc) = (stream.ReadString16(), stream.ReadString16());
}

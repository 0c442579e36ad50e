namespace Vorlund.Client.Activities;

/// <summary>The description that opens an activity's list.</summary>
public sealed class ACDesc : ActivityCell
{
    public string desc = "";

    public override void ReadFromNet(NetStream stream) => desc = stream.ReadString16();
}

/*
 * Reads two texts and the count; the tuple is evaluated from left to right, so explainDesc
 * precedes helpDesc in the stream.
 */
namespace Vorlund.Client.Activities;

/// <summary>The lantern festival: the lanterns gathered so far.</summary>
public sealed class LanternGatherInfo : ActivityDetailInfo
{
    public string helpDesc = "";
    public string explainDesc = "";
    public int lanternCount;

    public override void ReadFromNet(NetStream stream) =>
        (explainDesc, helpDesc, lanternCount) = (stream.ReadString16(), stream.ReadString16(), stream.ReadInt32());
}

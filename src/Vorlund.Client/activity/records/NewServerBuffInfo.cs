/*
 * Fills parallel lists from the message, where the icon, text and value at one index belong to one
 * buff. The record's type must be set before the read, since it decides whether an entry made by
 * the client is appended after those received. The countdown follows the buffs in the stream and
 * is only stored here, not started.
 */
namespace Vorlund.Client.Activities;

/// <summary>The buffs that a new server, or a newcomer, enjoys for a while.</summary>
public sealed class NewServerBuffInfo : ActivityDetailInfo
{
    private const string NewcomerCityIcon = "hd_xinrenjidi";

    public int buffCount;
    public readonly List<string> buffList = [];
    public readonly List<string> specialStr = [];
    public readonly List<string> buffIconList = [];
    public readonly List<int> buffValueList = [];

    public override void ReadFromNet(NetStream stream)
    {
        desc = stream.ReadString16();
        buffCount = stream.ReadInt32();
        buffList.Clear();
        specialStr.Clear();
        buffIconList.Clear();
        buffValueList.Clear();
        for (var buff = 0; buff < buffCount; buff++)
        {
            buffIconList.Add(stream.ReadString16());
            buffList.Add(stream.ReadString16());
            // Two integers are read and only their product is kept, so 5 and 3 in the stream
            // become 15.
            buffValueList.Add(stream.ReadInt32() * stream.ReadInt32());
            specialStr.Add(stream.ReadString16());
        }

        if (type == ActivityInfo.newRoleBuff)
        {
            buffIconList.Add(NewcomerCityIcon);
            buffList.Add(AGameTools.GetStringContentFormat("activity_NewPeople_city"));
            buffValueList.Add(0);
            buffCount++;
        }

        timer = stream.Read<BuildingTimer>();
    }
}

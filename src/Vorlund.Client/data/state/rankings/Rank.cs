/*
 * Fills one row of a player ranking from the stream, after the base entry has read the id and
 * found it not 0.
 */
namespace Vorlund.Client.Data;

/// <summary>A ranking of players, and the player's own place in it.</summary>
public class Rank : RankList<Rank.Member>
{
    /// <summary>A ranked player.</summary>
    public sealed class Member : RankEntry
    {
        public string name = "";
        public byte iconType;
        public byte iconId;
        public string iconName = "";
        public int haveUnion;
        public string unionName = "";
        public string unionShortName = "";
        public string value = "";

        protected override void ReadDetails(NetStream stream)
        {
            name = stream.ReadString16();
            // Number and name are both read whatever the kind, unlike in UserInfo.ReadHead.
            iconType = stream.ReadByte();
            iconId = stream.ReadByte();
            iconName = stream.ReadString16();
            haveUnion = stream.ReadInt32();
            // The two alliance names are sent only when the flag is exactly 1; otherwise they stay
            // empty and the next string is already the value.
            if (haveUnion == 1)
                (unionName, unionShortName) = (stream.ReadString16(), stream.ReadString16());

            value = stream.ReadString16();
        }
    }
}

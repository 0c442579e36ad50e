/*
 * Fills one row of an alliance ranking with six strings, read after the base entry has found an id
 * other than 0.
 */
namespace Vorlund.Client.Data;

/// <summary>A ranking of alliances, and the place of the player's own.</summary>
public class UnionRank : RankList<UnionRank.Member>
{
    /// <summary>A ranked alliance.</summary>
    public sealed class Member : RankEntry
    {
        public string unionName = "";
        public string shortName = "";
        public string iconName = "";
        public string unionMasterName = "";
        public string flagID = "CN";
        public string value = "";

        /// <summary>
        /// The order of reads is the wire order; as all six are strings, a swap would not fail but
        /// put texts in the wrong fields.
        /// </summary>
        protected override void ReadDetails(NetStream stream)
        {
            unionName = stream.ReadString16();
            shortName = stream.ReadString16();
            iconName = stream.ReadString16();
            unionMasterName = stream.ReadString16();
            flagID = stream.ReadString16();
            value = stream.ReadString16();
        }
    }
}

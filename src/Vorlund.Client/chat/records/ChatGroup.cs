namespace Vorlund.Client.Chat;

/// <summary>The player's chat groups.</summary>
public sealed class ChatGroup
{
    public readonly Dictionary<long, GroupInfo> groupsInfo = [];

    public sealed class GroupInfo
    {
        public readonly Dictionary<long, GroupMember> groupMembers = [];
        public long groupId;

        /// <summary>A group of two is named after the other person.</summary>
        public string groupName = "";
        public long creatorId;
        public long creatTime;
        public int UnreadNum;

        /// <summary>What the player has typed and not sent.</summary>
        public string draft = "";

        public void ReadFormNet(NetStream stream)
        {
            groupId = stream.ReadInt64();
            groupName = stream.ReadString16();
            creatorId = stream.ReadInt64();
            groupMembers.Clear();
            stream.ReadEach<GroupMember>(member => groupMembers[member.memberId] = member);
            creatTime = stream.ReadInt64();
            if (groupMembers.Count == 2)
                groupName = groupMembers.Values.Last(member => member.memberId != ANetModulesDataAtlas.userInfo.tavId).memberName;
        }

        public override string ToString() => $"{groupId} {groupName} {creatorId} {groupMembers.Count}";
    }

    public sealed class GroupMember : INetRecord
    {
        public long memberId;
        public long unionId;
        public string unionName = "";
        public byte vipLv;
        public byte vipState;
        public string memberName = "";
        public byte iconId;
        public byte iconType;
        public string iconName = "";
        public string mod = "";

        public void ReadFromNet(NetStream stream)
        {
            memberId = stream.ReadInt64();
            unionId = stream.ReadInt64();
            unionName = stream.ReadString16();
            vipLv = stream.ReadByte();
            vipState = stream.ReadByte();
            memberName = stream.ReadString16();
            iconId = stream.ReadByte();
            iconType = stream.ReadByte();
            iconName = stream.ReadString16();
            mod = stream.ReadString16();
        }
    }
}

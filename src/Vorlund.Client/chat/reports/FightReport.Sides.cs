namespace Vorlund.Client.Chat;

public sealed partial class FightReport
{
    /// <summary>The leader of one side.</summary>
    public sealed class People
    {
        public Info? info;
        public byte type;

        public sealed class Info : INetRecord
        {
            public int position;

            /// <summary>0 for a monster, whose <see cref="name"/> is the id of its row.</summary>
            public long uid;
            public Icon icon = new();
            public int level;
            public int cityLevel;
            public string name = "";
            public long unionId;
            public string unionName = "";
            public string unionShortName = "";

            public void ReadFromNet(NetStream stream)
            {
                position = stream.ReadInt32();
                uid = stream.ReadInt64();
                (icon.iconType, icon.iconId, icon.iconName) = IconPair.Read(stream);
                level = stream.ReadInt32();
                cityLevel = stream.ReadInt32();
                name = stream.ReadString16();
                unionId = stream.ReadInt64();
                unionName = stream.ReadString16();
                unionShortName = stream.ReadString16();
            }
        }

        public sealed class Icon
        {
            public byte iconId;
            public string iconName = "";
            public byte iconType;
        }
    }

    /// <summary>How one player's soldiers of one kind fared.</summary>
    public sealed class Army : INetRecord
    {
        public long uid;
        public long troopid;
        public string name = "";
        public string armyid = "";
        public long alive, injured, dead, kill;
        public int level;
        public int star;

        public void ReadFromNet(NetStream stream)
        {
            uid = stream.ReadInt64();
            troopid = stream.ReadInt64();
            name = stream.ReadString16();
            armyid = stream.ReadString16();
            level = stream.ReadInt32();
            star = stream.ReadInt32();
            alive = stream.ReadInt64();
            injured = stream.ReadInt64();
            dead = stream.ReadInt64();
            kill = stream.ReadInt64();
        }
    }

    public sealed class Buff : INetRecord
    {
        public int type;

        /// <summary>Led by the type and ":".</summary>
        public string buffId = "";
        public int value;

        public void ReadFromNet(NetStream stream)
        {
            type = stream.ReadInt32();
            buffId = $"{type}:{stream.ReadString16()}";
            value = stream.ReadInt32();
        }
    }

    public sealed class Reward : INetRecord
    {
        public string type = "";
        public string id = "";
        public long num;

        public void ReadFromNet(NetStream stream) =>
            (type, id, num) = (stream.ReadString16(), stream.ReadString16(), stream.ReadInt64());
    }

    /// <summary>One player's mechs. Kind, level and stars are those of the last; each list has four values for each mech.</summary>
    public sealed class FightReportRobot : INetRecord
    {
        private const int ValuesPerMech = 4;

        public long uid;
        public long troopid;
        public string name = "";
        public int robotCount;
        public string armyid = "";
        public int level;
        public int star;
        public List<int> attr1 = [], attr2 = [], attr3 = [], attr4 = [];

        public void ReadFromNet(NetStream stream)
        {
            uid = stream.ReadInt64();
            troopid = stream.ReadInt64();
            name = stream.ReadString16();
            robotCount = stream.ReadEach(() => ReadMech(stream));
        }

        private void ReadMech(NetStream stream)
        {
            armyid = stream.ReadString16();
            level = stream.ReadInt32();
            star = stream.ReadInt32();
            foreach (var values in new[] { attr1, attr2, attr3, attr4 })
            {
                for (var i = 0; i < ValuesPerMech; i++)
                    values.Add(stream.ReadInt32());
            }
        }
    }
}

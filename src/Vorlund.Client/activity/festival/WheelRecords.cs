namespace Vorlund.Client.Activities;

/// <summary>The spins of all players, page by page as they were asked for, in the order they came.</summary>
public sealed class WheelRecords : Singleton<WheelRecords>
{
    public int actid;
    public int Page;

    /// <summary>Whether the last page read held any spin, so that another may follow.</summary>
    public bool PageMore;
    public readonly List<Record> records = [];

    /// <summary>Reads a page: the first replaces the spins, later ones are added after them.</summary>
    public void RamadanFromNet(NetStream stream)
    {
        var (id, page) = (stream.ReadInt32(), stream.ReadInt32());
        var read = stream.ReadAll(Record.ReadFromNet);
        (actid, Page, PageMore) = (id, page, read.Count != 0);
        if (page == 1)
            records.Clear();
        records.AddRange(read.OfType<Record>());
    }

    /// <summary>Forgets the spins, for the return to login.</summary>
    public void Clear()
    {
        (actid, Page, PageMore) = (0, 0, false);
        records.Clear();
    }

    /// <summary>One spin: who won what, and when.</summary>
    public sealed class Record
    {
        public string name = "";
        public string itemid = "";
        public int num;

        /// <summary>Milliseconds since 1970.</summary>
        public long time;

        public Item? item => FestivalRewards.ItemOf(itemid);

        public string desc
        {
            get
            {
                var item = this.item;
                var itemName = item is null ? itemid : AGameTools.GetStringContentFormat(item.itemName);
                var colour = item is null ? null : CommonItemRewardCell.QualityOf(item)?.qualitycolor;
                var shown = string.IsNullOrEmpty(colour) ? itemName : $"<color=#{colour!.TrimStart('#')}>{itemName}</color>";
                return AGameTools.GetStringContentFormat("Gain_Roulette_Awards", name, shown);
            }
        }

        /// <summary>The time in the player's own zone, on a 24-hour clock.</summary>
        public string timeStr => GameUtility.ConvertLongToDateTime(time).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

        /// <summary>A spin; null, and left out, when its prize cannot be read.</summary>
        public static Record? ReadFromNet(NetStream stream)
        {
            var (name, reward, time) = (stream.ReadString16(), stream.ReadString16(), stream.ReadInt64());
            if (FestivalRewards.Split(reward, 3, "spin record's") is not { } fields)
                return null;
            return new Record { name = name, itemid = fields[1], num = FestivalRewards.Count(fields[2]), time = time };
        }
    }
}

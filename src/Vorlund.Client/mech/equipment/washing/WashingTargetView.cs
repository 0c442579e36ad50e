namespace Vorlund.Client.Mechs;

/// <summary>
/// The additional attributes that a refit can give a piece: those of its level and part, each with its range of values, one
/// row a name; of two rows that name the same attribute the first is kept.
/// </summary>
public sealed class WashingTargetView : UIViewDataBind
{
    private const int Percent = 0, Plain = 1;

    public static WashingTargetView? instance;

    /// <summary>The piece whose attributes are listed; set before the list opens.</summary>
    public static PackRobotEquipItem? currentEquip;

    public readonly OrderedDictionary<string, string> recordDic = [];
    public Node mGrid = null!;
    public Template row = null!;

    /// <summary>The attributes of a level and a part: name and value text, in the table's order.</summary>
    public static OrderedDictionary<string, string> Attainable(int level, int part)
    {
        OrderedDictionary<string, string> records = [];
        foreach (var attribute in ADataAtlasManager.GetRows<MechaAdditionalAttribute>()
                     .Where(attribute => attribute.level == level && attribute.part == part && attribute.value is { Count: > 0 }))
        {
            var buff = ADataAtlasManager.GetDataWithTypeById<Buff>(attribute.buffid);
            var name = buff?.buffName ?? attribute.buffid;
            var (low, high) = (Number(attribute.value[0]), Number(attribute.value[^1]));
            var text = attribute.value.Count == 1
                ? NumberText(low, buff)
                : AGameTools.GetStringContentFormat("arabic_conver", NumberText(low, buff), NumberText(high, buff));
            records.TryAdd(name, text);
        }
        return records;
    }

    /// <summary>A percent without decimals, or a plain number with one decimal that is left off when it is 0.</summary>
    public static string NumberText(double value, Buff? buff) => (buff?.buffdatatype ?? Plain) switch
    {
        Percent => AGameTools.FloatToPercentString((float)value),
        Plain => value.ToString("F1", CultureInfo.InvariantCulture) is var text && text.EndsWith(".0", StringComparison.Ordinal)
            ? text[..^2]
            : value.ToString("F1", CultureInfo.InvariantCulture),
        _ => "",
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        recordDic.Clear();
        if (currentEquip?.equipData is { } data)
        {
            foreach (var (name, text) in Attainable(data.level, data.part))
                recordDic.Add(name, text);
        }
        ShowRows();
    }

    private static double Number(string entry) =>
        double.TryParse(entry.Split(':')[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void ShowRows()
    {
        var index = 0;
        foreach (var (name, text) in recordDic)
        {
            var cell = index < mGrid.ChildCount ? mGrid.Children[index] : row.Instantiate(mGrid);
            cell.Active = true;
            (cell.LocalScale, cell.SiblingIndex) = (Vector3.One, index);
            cell.Require<WashingTargetCell>().SetData(name.ToI18NString(), text);
            index++;
        }
        for (; index < mGrid.ChildCount; index++)
            mGrid.Children[index].Active = false;
    }
}

/// <summary>One attainable attribute: its name and its range.</summary>
public sealed class WashingTargetCell : ListViewCell
{
    public Label text1 = null!;
    public Label text2 = null!;

    public void SetData(string name, string value) => (text1.Text, text2.Text) = (name, value);
}

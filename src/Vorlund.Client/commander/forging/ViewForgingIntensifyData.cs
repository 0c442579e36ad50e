namespace Vorlund.Client.Commander;

/// <summary>One property row of the equipment lab: a name in its colour, and a value.</summary>
public sealed class ViewForgingIntensifyData
{
    public const string DefaultColorStr = "FFF4E9FF";

    public readonly string name;
    public readonly Color nameColor;
    public readonly string value;

    public ViewForgingIntensifyData(string name, string color, string value)
    {
        this.name = name;
        nameColor = RichTextUtils.HexToColor(color);
        this.value = value;
    }

    public ViewForgingIntensifyData(string name, string value) : this(name, DefaultColorStr, value) { }
}

/// <summary>The property rows that the equipment lab fills.</summary>
public sealed class ViewForgingIntensifyAdapter : ListViewAdapter
{
    public static readonly List<ViewForgingIntensifyData> DataSource = [];

    public override int GetCount() => DataSource.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.GetComponent<ViewForgingIntensifyCellMapper>();
        if (cell?.propertyName is not { } name || cell.propertyValue is not { } value)
        {
            ADebug.LogError("some component is miss");
            return;
        }

        var row = DataSource[cellindex];
        name.Text = row.name;
        name.Color = row.nameColor;
        value.Text = row.value;
    }
}

/// <summary>A property row: its name and its value.</summary>
public sealed class ViewForgingIntensifyCellMapper : ListViewCell
{
    public Label? propertyName;
    public Label? propertyValue;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "equ_property":
                propertyName = element.Text;
                break;
            case "equ_propertyNum":
                propertyValue = element.Text;
                break;
        }
    }
}

/// <summary>One piece of equipment seen three ways: its row, its backpack item and that item's database id.</summary>
public sealed class MultiEquip
{
    public Equip? equip;
    public GameItem? gameItem;
    public long databaseID;

    public void SetMultiEquip(Equip? equip, GameItem? gameItem, long databaseID) =>
        (this.equip, this.gameItem, this.databaseID) = (equip, gameItem, databaseID);
}

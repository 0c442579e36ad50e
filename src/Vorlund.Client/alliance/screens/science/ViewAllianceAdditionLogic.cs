namespace Vorlund.Client.Alliances;

/// <summary>What the alliance's sciences give now, a line for each science of level 1 or more, and the way to the sciences.</summary>
public sealed class ViewAllianceAdditionLogic : UIViewDataBind
{
    public const string DialogName = "allianceAdditionView";

    public Button allianceScienceButton = null!;
    public AdditionCellAdapter? listViewInstance;

    protected override void StartBegin() =>
        AGameTools.AddListener(allianceScienceButton, () => ACustomExpression.ShowView("allianceScience_store"));

    protected override void Bind(DataBind element)
    {
        if (element.key == "member_list")
            listViewInstance = element.Node.GetComponentInChildren<AdditionCellAdapter>(includeInactive: true);
    }

    protected override void StartEnd() => this["none_tip"].SetActive((listViewInstance?.Fill() ?? 0) == 0);
}

/// <summary>Makes a line of the bonus list for each science that has a level.</summary>
public sealed class AdditionCellAdapter : Component
{
    public Node parentTransform = null!;
    public Template? cellTemplate;

    /// <summary>The bonus of a science at a level: the second entry of its level's buffs, 0 when there is none.</summary>
    public static double BonusOf(string scienceId, int level) =>
        AHostDataBuffer.TechUpgradeDic.GetValueOrDefault(scienceId)?.GetValueOrDefault(level)?.buffList is [_, var value, ..]
        && double.TryParse(value, CultureInfo.InvariantCulture, out var bonus) ? bonus : 0;

    /// <summary>Returns the number of lines.</summary>
    public int Fill()
    {
        if (cellTemplate is null)
            return 0;
        var count = 0;
        foreach (var science in UnionInfo.UserUnion.scienceList.Where(science => science.level > 0))
        {
            var line = cellTemplate.Instantiate(parentTransform);
            line.SetActive(true);
            var name = ADataAtlasManager.GetDataWithTypeById<Tech>(science.id)?.name ?? science.id;
            line.Require<AdditionCellMapper>().SetData(name, BonusOf(science.id, science.level).ToString(CultureInfo.InvariantCulture));
            count++;
        }
        return count;
    }
}

/// <summary>One science's name and what it gives: a fraction as a percentage, a larger value as a whole number.</summary>
public sealed class AdditionCellMapper : Component
{
    public Label description = null!, valve = null!;

    public static string ValueText(string value)
    {
        var number = double.TryParse(value, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return number < 1
            ? AGameTools.StringToPercentString(((decimal)number * 100).ToString("0.####", CultureInfo.InvariantCulture))
            : $"{Math.Truncate(number)}";
    }

    public void SetData(string nameId, string value)
    {
        description.Text = nameId.ToI18NString();
        valve.Text = ValueText(value);
    }
}

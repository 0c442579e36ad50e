/*
 * Fills the grid of the flag chooser: the adapter supplies the flag names, and each cell draws one
 * and passes a tap to ViewUnionFlagLogic.Choose.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The flags of the table, in its order.</summary>
public sealed class ViewUnionFlagAdapter : ItemsAdapter<string>
{
    protected override IEnumerable<string> LoadItems() => ANetModulesDataAtlas.unionFlagList;
}

/// <summary>A flag of the chooser.</summary>
public sealed class ViewUnionFlagMapper : ListViewCell
{
    public string flagName = "";

    public void ShowSelected(bool isSelected) => Node.FindDescendant("selected")?.SetActive(isSelected);

    public override void FillData(object data, int cellIndex)
    {
        flagName = (string)data;
        this.cellIndex = cellIndex;
        AGameTools.SetImageSprite(Node.FindDescendant("flag")?.GetComponent<Image>(), flagName);
        if (Node.GetComponent<Button>() is { } button)
        {
            button.OnClick.Set(() => ViewUnionFlagLogic.Instance?.Choose(this));
        }
        // The mark follows the chosen flag's name, not the cell, so it is right again whenever a
        // cell is filled anew.
        var isCurrent = flagName == ANetModulesDataAtlas.selectedFlagName;
        ShowSelected(isCurrent);
        // Choose needs this cell later, to take its mark away when another flag is tapped.
        if (isCurrent && ViewUnionFlagLogic.Instance is { } chooser)
            chooser.selectedFlag = this;
    }
}

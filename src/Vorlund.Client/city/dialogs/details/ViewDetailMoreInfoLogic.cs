/*
 * Fills the level table of the selected building along with its header, name, level and picture.
 * StartBegin stores the building's kind in currentBuild, which Bind needs when it fills each
 * element by key, so a building must be selected before the dialog starts. The rows themselves
 * come from ListDataAdapter.
 */
namespace Vorlund.Client.City;

/// <summary>The table of the current building's figures at every level.</summary>
public sealed class ViewDetailMoreInfoLogic : UIViewDataBind
{
    public Building currentBuild = null!;

    protected override void StartBegin() => currentBuild = ANetModulesDataAtlas.currentBuilding!.Kind();

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "details_gaugeHead":
                ShowHeader(element.Inside<InfoListCell>());
                break;
            case "details_list":
                element.Inside<ListView>().Show<ListDataAdapter>();
                break;
            case "build_level":
                element.SetLocalized("lv4", ANetModulesDataAtlas.currentBuilding!.level);
                break;
            case "build_picture":
                element.SetIcon(currentBuild.buildingIconID);
                break;
            case "details_buildingName" or "build_name":
                element.SetLocalized(currentBuild.buildingName);
                break;
            case "build_profile":
                element.SetLocalized(currentBuild.buildingDescription);
                break;
        }
    }

    private void ShowHeader(InfoListCell header)
    {
        // The radar gets one fixed title in place of its parameter names.
        var parameters = currentBuild.id == InfoListCell.RadarId ? ["rader_function"] : currentBuild.paramNameList;
        string[] titles = ["lv", .. parameters, "fight2"];
        // Boxes are requested before the titles are paired with them, since Zip stops at the
        // shorter side and would drop titles without a box. Three parameters make five titles.
        header.InitCellBox(titles.Length);
        foreach (var (box, title) in header.boxTextList.Zip(titles))
            box.Text = title.ToI18NString();
    }
}

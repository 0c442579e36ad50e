/*
 * Fills the details of the selected object once, as the dialog starts, and does nothing if none is
 * selected. Objects other than garrisons stop after the name, level, description and icon.
 */
namespace Vorlund.Client.World;

/// <summary>A fortress or camp, with a table of what each level of the player's city allows on the map.</summary>
public sealed class ViewWorldObjectDetailLogic : UIViewDataBind
{
    protected override void StartEnd()
    {
        if (ANetModulesDataAtlas.currentWorldObject is not { } worldObject)
            return;

        this["details_buildingName"].SetText(worldObject.GetName());
        this["build_level1"].SetLocalized("Lv_tag", worldObject.GetLevel());
        this["build_profile"].SetText(worldObject.GetDescription());
        this["build_icon"].SetIcon(worldObject.GetIconID());
        if (worldObject is not WorldBaseGarrison)
            return;

        // "lv" comes first because each adapter row puts its level in the first box, ahead of the
        // paramList values.
        string[] headings = ["lv", .. ADataAtlasManager.GetRow<Worldbuilding>("base").paramNameList];
        ViewWorldObjectDetailAdapter.InitBoxText(
            this["details_gaugeHead"].Inside<InfoListCell>(), [.. headings.Select(id => id.ToI18NString())]);
        this["details_list"].Inside<ListView>().Show<ViewWorldObjectDetailAdapter>();
    }
}

/*
 * Shows the new level's figures, which Bind reads from PresentLevel, the row keyed by the user's
 * current level. StartBegin turns ButtonBuilding.isAllowModuleListPlay off and OnDestroy turns it
 * back on, so the two must stay paired. StartEnd lets the player's input through, and OnDestroy
 * has the HUD refresh its red points.
 */
namespace Vorlund.Client.City;

/// <summary>Celebrates the commander's new level. No ring menu can open while it shows.</summary>
public sealed class ViewLevelUpShowLogic : UIViewDataBind
{
    public static ViewLevelUpShowLogic? instance;

    public static Userlevel PresentLevel => ADataAtlasManager.GetRow<Userlevel>($"{ANetModulesDataAtlas.userInfo.userLevel}");

    public void HideTouchMask() => GetDataBind("touch_mask").Live()?.SetActive(false);

    protected override void StartBegin()
    {
        instance = this;
        // The delay is the length of the animator's first clip, so reordering the clips changes
        // how long the mask stays.
        CallLater(HideTouchMask, this["panel_animator"].Inside<Animator>().Clips[0].Length);
        ButtonBuilding.isAllowModuleListPlay = false;
    }

    // Bound by key, so that a further level shows in the open dialog.
    protected override void Bind(DataBind element)
    {
        if (element.key == "text_levelupnum")
            element.SetText(PresentLevel.level);
        else if (element.key == "num_skill")
            element.SetText($"+{PresentLevel.skillpoints}");
    }

    protected override void StartEnd() => BGuide.Instance.SetPlayerInput(true);

    protected override void OnUpdate() => AUIManager.DestroyDialog(DialogNames.CityRingMenu, immediate: true);

    protected override void OnDestroy()
    {
        ButtonBuilding.isAllowModuleListPlay = true;
        ViewHUDLogic.Instance?.RefreshRedPoint_num();
        ViewHUDLogic.Instance?.RefreshRedPoint();
        base.OnDestroy();
    }
}

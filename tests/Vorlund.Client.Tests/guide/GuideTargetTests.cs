/*
 * Checks the names that the guides use against the dialog templates themselves, so that a renamed
 * button or dialog shows up here and not as a guide that points at nothing. The tables hold two
 * kinds of name: dialog objects with the keys to tap in them, which GuideTargets.Names matches to
 * templates, and registered dialog names to wait for, which must match exactly. One test loads the
 * templates and gathers all the gaps before it fails; the other pins down the matching rule that
 * it relies on.
 */
namespace Vorlund.Client.Tests;

/// <summary>Every element that a lesson taps, and every dialog that it waits for, is in the templates under that name.</summary>
public sealed class GuideTargetTests
{
    /// <summary>
    /// The folder is searched with its subfolders, so a template may move within it without
    /// breaking the test.
    /// </summary>
    private const string Views = "default/Game/Prefabs";

    /// <summary>The dialog objects and keys that the lessons point at.</summary>
    private static readonly (string Dialog, string[] Keys)[] Taps =
    [
        ("HUD(Clone)", ["hud_task_btn", "Btn_special", "special_unlock", "ChapterBtn", "btn_city", "btn_world", "btn_heroInfo",
            "btn_vip", "btn_uni", "btn_chat", "btn_item", "btn_mail", "btn_searchresandenemy"]),
        ("buildView(Clone)", ["btn_building2"]),
        ("modulesDialog(Clone)", ["modules_01", "modules_02", "modules_03"]),
        ("levelUpDialog(Clone)", ["btn_training"]),
        ("cityDefenseView(Clone)", ["btn_addDefense"]),
        ("soldierProduct(Clone)", ["btn_training"]),
        ("collegeView(Clone)", ["btn_res"]),
        ("hero_info(Clone)", ["btn_heroEqu_1", "btn_skill", "btn_heroInfo"]),
        ("heroInfo_view(Clone)", ["btn_replace"]),
        ("VIP_view(Clone)", ["activatebtn_main"]),
        ("allianceListView(Clone)", ["btn_found"]),
        ("enemyInfo(Clone)", ["btn_fight"]),
        ("modulesDialogWorld12(Clone)", ["btn2_3"]),
        ("getWarView(Clone)", ["btn_shortcut", "btn_getWar"]),
        ("getWarView2(Clone)", ["btn_shortcut", "btn_getWar"]),
        ("generalTips_talk(Clone)", ["confirm_close", "text_name", "text_talk", "headIcon", "image_arrow"]),
        ("generalTips_talk_enemy(Clone)", ["confirm_close", "text_name", "text_talk", "headIcon", "image_arrow"]),
        ("generalTips_talk_top(Clone)", ["confirm_close", "text_name", "text_talk", "headIcon", "image_arrow"]),
        ("CGMap(Clone)", ["myScrollRect", "map", "car1", "car2", "pao1", "pao2", "pao3", "plane", "paoParticle1", "boom16",
            "settingCgNode"]),
    ];

    /// <summary>The registered names of the dialogs that the lessons wait for.</summary>
    private static readonly string[] Awaited =
    [
        "HUD", "buildView", "modulesDialog", "levelUpDialog", "CityBuffPropView", "secondConfirmation", "cityDefenseView",
        "OrePurifierView", "business_res", "blackMarketView", "task_ChapterView", "soldierProduct", "AcceWithPropsDialog",
        "soldieerSkill_view", "collageView", "researchTechView", "hero_info", "EquUnloadView", "heroInfo_skillView",
        "heroInfo_rename", "heroInfo_view", "heroInfo_changeHeadView", "VIP_view", "resPropsView", "allianceListView",
        "allianceFoundView", "chat_mainView", "backpack", "mail_view", "radar_view", "enemyInfo", "modulesDialogWorld",
        "getWarView2", "PlotToggleView", "Successfully_killenemy", "GuideMapView", "CG_start",
    ];

    /// <summary>The dialog objects and keys that the task guide's scripts point at, and the spark it draws round them.</summary>
    private static readonly (string Dialog, string[] Keys)[] TaskGuideTaps =
    [
        ("HUD(Clone)", ["btn_city", "btn_world", "btn_heroInfo", "Btn_special", "special_unlock", "btn_vip", "btn_item", "ChapterBtn",
            "btn_gold", "btn_mail", "btn_chat", "hud_task_btn", "btn_searchresandenemy", "btn_uni"]),
        ("modulesDialog(Clone)", ["modules_01", "modules_02", "modules_03"]),
        ("soldierProduct(Clone)", ["btn_training"]),
        ("secondConfirmation(Clone)", ["btn_accelerate"]),
        ("collegeView(Clone)", ["btn_res", "btn_war"]),
        ("researchTechLevelUp(Clone)", ["btn_study"]),
        ("hero_info(Clone)", ["btn_heroEqu_1", "btn_skill", "btn_heroInfo"]),
        ("heroInfo_view(Clone)", ["btn_replace"]),
        ("buildView(Clone)", ["btn_building2"]),
        ("levelUpDialog(Clone)", ["btn_training"]),
        ("cityDefenseView(Clone)", ["btn_addDefense"]),
        ("TreatmentView(Clone)", ["btn_all", "btn_treatment"]),
        ("fortress(Clone)", ["btn_food"]),
        ("OrePurifierView(Clone)", ["btn_production_accelerate"]),
        ("VIP_view(Clone)", ["activatebtn_main"]),
        ("itemMoreInfo(Clone)", ["btn_use"]),
        ("generaUseWindow(Clone)", ["btn_use"]),
        ("enemyInfo(Clone)", ["btn_fight"]),
        ("modulesDialogWorld12(Clone)", ["btn2_3"]),
        ("getWarView(Clone)", ["btn_shortcut", "btn_getWar"]),
        ("world_searchView(Clone)", ["btn_search", "btn_Search", "cell2"]),
        ("allianceListView(Clone)", ["btn_found"]),
        ("allianceView(Clone)", ["btn_member", "btn_manage", "btn_noticeEdit", "btn_allianceDonation"]),
        ("allianceManageView(Clone)", ["btn_allianceSet"]),
        ("SignInItemDetail(Clone)", ["btn_ok"]),
        ("luckyTurntableView(Clone)", ["btn_start"]),
        ("onlineReward(Clone)", ["btn_receive"]),
        ("generalTips_talk(Clone)", ["confirm_close", "text_name", "text_talk", "headIcon", "image_arrow"]),
        ("guideSpark", ["1", "2", "ring"]),
    ];

    /// <summary>The registered names of the dialogs that the task guide's scripts wait for.</summary>
    private static readonly string[] TaskGuideAwaited =
    [
        "HUD", "modulesDialog", "soldierProduct", "secondConfirmation", "soldieerSkill_view", "collageView", "researchTechView",
        "researchTechLevelUp", "hero_info", "heroInfo_skillView", "buildView", "levelUpDialog", "CityBuffPropView", "cityDefenseView",
        "TreatmentVIew", "fortress", "fortressInfo", "OrePurifierView", "business_res", "VIP_view", "resPropsView", "backpack",
        "itemMoreInfo", "generaUseWindow", "heroInfo_rename", "heroInfo_view", "heroInfo_changeHeadView", "mail_view",
        "chat_mainView", "enemyInfo", "modulesDialogWorld", "getWarView2", "radar_view", "allianceListView", "allianceFoundView",
        "allianceView", "allianceManageView", "allianceTaskView", "monthSignView", "SignInItemDetail", "luckyTurntableView",
        "onlineReward", "ArrowDialog",
    ];

    /// <summary>
    /// The scene is given the assembly that declares DataBase.
    /// </summary>
    private static readonly SceneOptions Options = new() { Assemblies = [typeof(DataBase).Assembly] };

    [Fact]
    public void EveryTargetOfALessonIsInItsTemplate()
    {
        // This class has no UI base class to set up a scene, so the test makes its own and keeps
        // it until the templates have been examined.
        using var scene = new Scene(Options);
        // The listing gives file names with their extension, which is cut off because
        // Template.Load is given the name without it. ToList loads each template once, though the
        // loop below goes through them again for each dialog.
        var templates = ContentFiles.List(Views, "*" + TemplateLibrary.Extension, recursive: true)
            .Select(file => Template.Load(file[..^TemplateLibrary.Extension.Length])!).ToList();
        // Gaps are collected instead of asserted one by one, so a single run names them all.
        var missing = new List<string>();
        // A dialog that stands in both tables, such as HUD(Clone), is checked once for each, so a
        // key missing from both is reported twice.
        foreach (var (dialog, keys) in Taps.Concat(TaskGuideTaps))
        {
            // More than one template can answer to a dialog's name. A key then counts as present
            // if any one of them has it, so the test does not show that a single template holds
            // all the keys.
            var found = templates.Where(template => GuideTargets.Names(dialog, template.Name, DialogName(template))).ToList();
            // With no template found, the loop below also reports each key of the dialog: a dialog
            // with two keys adds three lines.
            if (found.Count == 0)
                missing.Add($"{dialog}: no template");
            foreach (var key in keys.Where(key => !found.Exists(template => Has(template.Root, key))))
                missing.Add($"{dialog}: {key}");
        }

        // Awaited names are compared with case and spelling intact, so an entry such as
        // TreatmentVIew has to be written just as the dialog registers itself. Correcting its
        // spelling in the table alone would fail the test.
        var names = templates.Select(DialogName).ToHashSet();
        // The two lists share many names; Distinct reports each missing one once.
        missing.AddRange(Awaited.Concat(TaskGuideAwaited).Distinct().Where(name => !names.Contains(name)).Select(name => $"{name}: no dialog of that name"));
        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    /// <summary>
    /// Without its "(Clone)", the name may equal the template's name (collegeView, though it
    /// registers as collageView) or the registered name (world_searchView, where the template
    /// differs in case). The first row also accepts a name that lacks the trailing digit of
    /// getWarView2. A common beginning is not enough: HUD matches neither HUDView nor HUDMain.
    /// </summary>
    [Theory]
    [InlineData("getWarView(Clone)", "getWarView2", "getWarView2", true)]
    [InlineData("world_searchView(Clone)", "world_searchview", "world_searchView", true)]
    [InlineData("collegeView(Clone)", "collegeView", "collageView", true)]
    [InlineData("modulesDialogWorld12(Clone)", "modulesDialogWorld12", "modulesDialogWorld", true)]
    [InlineData("HUD(Clone)", "HUDView", "HUDMain", false)]
    public void ADialogIsNamedByItsTemplateOrItsRegisteredName(string named, string template, string dialog, bool matches) =>
        Assert.Equal(matches, GuideTargets.Names(named, template, dialog));

    /// <summary>
    /// The template's own name stands in when it has no Dialog component or the component's
    /// dialogName is null; an empty dialogName would be kept as it is.
    /// </summary>
    private static string DialogName(Template template) => template.GetComponent<Dialog>()?.dialogName ?? template.Name;

    /// <summary>
    /// A key may be that of a DataBind or the plain name of a node. Inactive nodes count too, since
    /// a template may hold a button that is hidden until the game shows it.
    /// </summary>
    private static bool Has(Node root, string key) =>
        root.GetComponentsInChildren<DataBind>(includeInactive: true).Any(bind => bind.key == key)
        || root.SelfAndDescendants(includeInactive: true).Any(node => node.Name == key);
}

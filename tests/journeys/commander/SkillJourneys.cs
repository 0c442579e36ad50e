using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The commander's skills: learning them, taking the points back, and launching an active one from the main screen.</summary>
public sealed class SkillJourneys
{
    [Fact]
    public void TheCommanderLearnsLaunchesAndResetsSkills()
    {
        using var pilot = GamePilot.Start("veteran");
        // A seasoned commander has the points of the levels reached to spend: two for each level after the first.
        Assert.Equal(2 * (userInfo.userLevel - 1), userInfo.leftSkillPoints);
        // The dial of the skills' power reads the power that is spare of all the power, not a share that could pass for the
        // stamina, and the same as their panel: it read the power in use, and then the spare power alone.
        var spare = CurrentCity!.allPower - CurrentCity.freePower;
        Assert.Equal($"{spare}/{CurrentCity.allPower}", pilot.Text("HUD/btn_skill_text"));
        pilot.OnServer(player =>
        {
            player.Profile().SkillPoints = 10;
            player.PushProfile();
        });
        pilot.Tap("btn_heroInfo");
        pilot.Wait("hero_info");
        Assert.Equal("10", pilot.Text("num_tag_2"));
        pilot.Tap("btn_skill");
        pilot.Wait("heroInfo_skillView");
        Assert.Equal("10", pilot.Text("num_skillPoint"));
        Assert.True(pilot.Has("vertex_skill_fortify/panel_locked"));

        // One point, then the rest up to the top, which closes the dialog and opens the skills below.
        Learn(pilot, "skill_assault", "btn_learn");
        Assert.Equal(("1/3", "9"), (pilot.Text("vertex_skill_assault/num_skillLevel"), pilot.Text("num_skillPoint")));
        Assert.True(pilot.IsShown("heroSkill_learning") && pilot.Has("num_afterLv"));
        pilot.Tap("btn_learnAll");
        pilot.WaitUntil(() => !pilot.IsShown("heroSkill_learning"), "the learn dialog to close");
        Assert.Equal(("3/3", "7", "3"), (pilot.Text("vertex_skill_assault/num_skillLevel"), pilot.Text("num_skillPoint"),
            pilot.Text("num_skillType_fight")));
        Assert.False(pilot.Has("vertex_skill_fortify/panel_locked"));
        Assert.Contains(pilot.Find("heroInfo_skillTree1").GetComponentsInChildren<SkillTreeLine>(), line => line.Node.ActiveInHierarchy);
        // At its top a skill points at no next level: its dialog read "3 ▶ 4 / 3".
        pilot.Tap("vertex_skill_assault/btn_skllInfo1");
        pilot.Wait("heroSkill_learning");
        Assert.Equal("3", pilot.Text("num_beforeLv"));
        Assert.False(pilot.Has("num_afterLv"));
        pilot.Back();

        pilot.Tap("tab_develop");
        Learn(pilot, "skill_harvest", "btn_learnAll");
        Learn(pilot, "Tech171", "btn_learn");
        Assert.Equal(("3", "4"), (pilot.Text("num_skillPoint"), pilot.Text("num_skillType_develop")));
        pilot.Back();
        pilot.Back();

        // The active skill is launched from the main screen, acts, cools down and is ready again.
        Assert.True(ViewHUDSkillLogic.CanUseSkill());
        pilot.Tap("btn_skill");
        pilot.Wait("HUDSkill");
        Assert.Equal("Tech171", ViewHUDSkillLogic.selectedSkillID);
        Assert.Equal(pilot.Text("power_test"), pilot.Text("HUD/btn_skill_text"));
        pilot.Tap("Btn_use");
        pilot.WaitUntil(() => !pilot.IsShown("HUDSkill"), "the skills to close");
        Assert.Contains("Gold Rush", pilot.Text("Specialeffects_props"));
        Assert.Equal(AGameConst.SkillState.effecting, Skill("Tech171").skillState);
        Assert.False(ViewHUDSkillLogic.CanUseSkill());
        // The skill draws its 40 of the spare power while it acts, and gives them back as it cools down: the launch cost
        // nothing, the dial reading the same before and after.
        Assert.Equal((spare - 40, $"{spare - 40}/{CurrentCity.allPower}"), (ViewHUDSkillLogic.SparePower, pilot.Text("HUD/btn_skill_text")));
        pilot.Advance(1801);
        Assert.Equal(AGameConst.SkillState.CDing, Skill("Tech171").skillState);
        Assert.Equal(spare, ViewHUDSkillLogic.SparePower);
        pilot.Advance(14_401);
        Assert.Equal(AGameConst.SkillState.normal, Skill("Tech171").skillState);

        // A reset takes the item when the backpack holds one, and gold when it holds none.
        pilot.Tap("btn_heroInfo");
        pilot.Wait("hero_info");
        pilot.Tap("btn_skill");
        pilot.Wait("heroInfo_skillView");
        // The reset stands as wide as the footer gives a lone button, as on the other screens: it shrank to its words.
        var reset = pilot.Find("btn_resetProp");
        Assert.Equal(Elements.ScreenRect(reset.Parent!).Width, Elements.ScreenRect(reset).Width, 1f);
        var items = PackMgr.Instance.GetItemCount(ViewHeroSkillLogic.ResetItem);
        pilot.Tap("btn_resetProp");
        pilot.Confirm();
        pilot.WaitUntil(() => userInfo.leftSkillPoints == 10, "the points to come back");
        Assert.Equal((items - 1, "0"), (PackMgr.Instance.GetItemCount(ViewHeroSkillLogic.ResetItem), pilot.Text("num_skillType_fight")));
        Assert.Equal("0/3", pilot.Text("vertex_skill_assault/num_skillLevel"));

        pilot.OnServer(player => player.Pay(ViewHeroSkillLogic.ResetItem, player.ItemCount(ViewHeroSkillLogic.ResetItem)));
        Learn(pilot, "skill_assault", "btn_learn");
        pilot.Back();
        var (gold, price) = (userInfo.money, ViewHeroSkillLogic.ResetPrice);
        pilot.Tap("btn_resetGold");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        pilot.WaitUntil(() => userInfo.leftSkillPoints == 10, "the points to come back");
        Assert.Equal(gold - price, userInfo.money);
        Assert.False(pilot.Find("btn_resetGold").Require<Button>().Interactable); // Nothing is left to give back.
    }

    [Fact]
    public void EachActiveSkillActsAndCoolsDownForItsOwnTime()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            player.Profile().SkillPoints = 10;
            player.PushProfile();
        });
        pilot.Tap("btn_heroInfo");
        pilot.Wait("hero_info");
        pilot.Tap("btn_skill");
        pilot.Wait("heroInfo_skillView");
        pilot.Tap("tab_develop");
        Learn(pilot, "skill_harvest", "btn_learnAll");
        Learn(pilot, "Tech171", "btn_learn");
        // Boot Camp needs two skills, whose pictures stand side by side in the well, where the second lay over the first
        // and stuck out of the well's end.
        pilot.Tap("vertex_skill_boot_camp/btn_skllInfo1");
        pilot.Wait("heroSkill_learning");
        var (well, first, second) = (Elements.ScreenRect(pilot.Find("panel_unlock1")),
            Elements.ScreenRect(pilot.Find("demandSkillIcon1")), Elements.ScreenRect(pilot.Find("demandSkillIcon2")));
        Assert.False(first.Overlaps(second), $"{first} and {second}");
        Assert.True(well.Left <= second.Left && second.Right <= well.Right, $"{second} in {well}");
        pilot.Back();
        Learn(pilot, "skill_boot_camp", "btn_learn");
        pilot.Back();
        pilot.Back();

        // Gold Rush, the first of the list, is launched; Boot Camp stays ready, where it read as acting for Gold Rush's time.
        pilot.Tap("btn_skill");
        pilot.Wait("HUDSkill");
        pilot.Tap("Btn_use");
        pilot.WaitUntil(() => !pilot.IsShown("HUDSkill"), "the skills to close");
        Assert.Equal(AGameConst.SkillState.effecting, Skill("Tech171").skillState);
        Assert.Equal(AGameConst.SkillState.normal, Skill("skill_boot_camp").skillState);

        pilot.Tap("btn_skill");
        pilot.Wait("HUDSkill");
        pilot.Tap("skill_cell_btn[1]");
        Assert.Equal("skill_boot_camp", ViewHUDSkillLogic.selectedSkillID);
        Assert.True(pilot.Find("Btn_use").Require<Button>().Interactable);
        pilot.Tap("Btn_use");
        pilot.WaitUntil(() => !pilot.IsShown("HUDSkill"), "the skills to close");
        Assert.Equal(AGameConst.SkillState.effecting, Skill("skill_boot_camp").skillState);

        // Boot Camp acts for its quarter of an hour and Gold Rush for its half, each then cooling down for its own time.
        pilot.Advance(901);
        Assert.Equal((AGameConst.SkillState.CDing, AGameConst.SkillState.effecting),
            (Skill("skill_boot_camp").skillState, Skill("Tech171").skillState));
        pilot.Advance(900);
        Assert.Equal((AGameConst.SkillState.CDing, AGameConst.SkillState.CDing),
            (Skill("skill_boot_camp").skillState, Skill("Tech171").skillState));
        pilot.Advance(7200 - 900);
        Assert.Equal((AGameConst.SkillState.normal, AGameConst.SkillState.CDing),
            (Skill("skill_boot_camp").skillState, Skill("Tech171").skillState));

        // Boot Camp acts again, drawing its power, and the points taken back give the power back with its effect.
        var spare = ViewHUDSkillLogic.SparePower;
        pilot.Tap("btn_skill");
        pilot.Wait("HUDSkill");
        pilot.Tap("skill_cell_btn[1]");
        pilot.Tap("Btn_use");
        pilot.WaitUntil(() => !pilot.IsShown("HUDSkill"), "the skills to close");
        Assert.Equal(spare - 80, ViewHUDSkillLogic.SparePower);
        pilot.OnServer(player => player.Pay(ViewHeroSkillLogic.ResetItem, player.ItemCount(ViewHeroSkillLogic.ResetItem)));
        pilot.Tap("btn_heroInfo");
        pilot.Wait("hero_info");
        pilot.Tap("btn_skill");
        pilot.Wait("heroInfo_skillView");
        pilot.Tap("btn_resetGold");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        pilot.WaitUntil(() => roleSkillInfo.roleSkillDic.Count == 0, "the skills to be taken back");
        Assert.Equal(spare, ViewHUDSkillLogic.SparePower);
    }

    private static RoleSkill Skill(string id) => roleSkillInfo.roleSkillDic[id];

    private static void Learn(GamePilot pilot, string skill, string button)
    {
        pilot.Tap($"vertex_{skill}/btn_skllInfo1");
        pilot.Wait("heroSkill_learning");
        pilot.Tap(button);
        pilot.Settle();
        if (pilot.IsShown("heroSkill_learning") && button == "btn_learnAll")
            pilot.Back();
    }
}

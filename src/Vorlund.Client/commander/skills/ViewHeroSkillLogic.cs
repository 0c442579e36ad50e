/*
 * Shows the commander's points and skill trees, and offers a reset paid either with gold or with
 * an item. ViewHeroSkillList registers each tree in skillTreeMapper as it starts, and
 * ViewHeroSkillLearnLogic walks that map and calls RefreashDialog after a successful learn or
 * reset. The tabs switch the trees on and off, while Bind takes its numbers from userInfo and
 * roleSkillInfo.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>The commander's skill trees, the points left and spent in each, and the ways to take the points back.</summary>
public sealed class ViewHeroSkillLogic : UIViewDataBind
{
    public const string ResetItem = "userSkill_resetting";

    public static ViewHeroSkillLogic? instance;

    /// <summary>The trees that the dialog holds, by template name.</summary>
    public static readonly Dictionary<string, ViewTechOrSkillTreeLogic> skillTreeMapper = [];

    /// <summary>
    /// Falls back to 0 when the item has no offer.
    /// </summary>
    public static int ResetPrice => ADataAtlasManager.GetRow<Item>(ResetItem).Offer()?.normalPrice ?? 0;

    public static bool HasResetItem => userInfo.TryGetItemWithItemId<GameItem>(ResetItem, out _);

    /// <summary>Whether any point is spent, which a reset would give back.</summary>
    public static bool HasSpentPoints => roleSkillInfo.skillPointDic.Values.Any(points => points > 0);

    public static void RefreashDialog() => instance.Live()?.RefreshDataBind();

    protected override void StartBegin()
    {
        instance = this;
        // The map is static and would outlive the dialog, so it is emptied with it; otherwise it
        // would keep entries for destroyed trees.
        WhenDestroyed(skillTreeMapper.Clear);
        // The names pair the keys: tab_fight drives tree_fight, and tab_develop drives
        // tree_develop.
        foreach (var tree in new[] { "fight", "develop" })
            this[$"tab_{tree}"].Toggle.OnValueChanged.Add(isOn => this[$"tree_{tree}"].SetActive(isOn));
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The price is read when the action runs, not when the button is bound.
        if (element.key == "btn_resetGold")
            actionInModuleBegin += () => AUILogic.cost = ResetPrice;
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "num_skillPoint":
                element.SetText(userInfo.leftSkillPoints);
                break;
            case "num_skillType_fight":
                // A type with no points spent may have no entry, and then shows 0.
                element.SetText(roleSkillInfo.skillPointDic.GetValueOrDefault(AGameConst.SkillType.army));
                break;
            case "num_skillType_develop":
                element.SetText(roleSkillInfo.skillPointDic.GetValueOrDefault(AGameConst.SkillType.city));
                break;
            case "num_gold":
                AUILogic.ShowPrice(element.Text, ResetPrice, Theme.Color("text"));
                break;
            case "num_prop":
                element.SetText("1");
                break;
            case "Panel_btn_gold":
                // This panel and Panel_btn_prop test the same condition in opposite ways, so
                // owning the item replaces the gold button with the item button.
                element.SetActive(!HasResetItem);
                ShowResettable("btn_resetGold");
                break;
            case "Panel_btn_prop":
                element.SetActive(HasResetItem);
                ShowResettable("btn_resetProp");
                break;
        }
    }

    /// <summary>A reset offers itself only while some point is spent.</summary>
    private void ShowResettable(string key) => AGameTools.MakeButtonGrayOrNormal(this[key].Button, gray: !HasSpentPoints);
}

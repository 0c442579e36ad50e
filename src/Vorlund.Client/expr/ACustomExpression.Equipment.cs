/*
 * Covers the commander's skills, portrait, name and equipment by forwarding each command to the
 * logic class of the matching dialog. The selection, such as the chosen icon or the selected
 * equipment, is read from static fields of those dialogs, so it must be made before the command
 * runs. Some queries also write state: the price checks store a cost for the gold confirmation,
 * and the equipment checks steer the storage box.
 */
namespace Vorlund.Client.Expr;

// The commander's figures, skills and equipment.
public static partial class ACustomExpression
{
    /// <summary>
    /// The uid is not read: the level is the player's own, whoever is asked about. The same holds
    /// for getFight.
    /// </summary>
    [Command]
    public static int getLevel(object? uid) => ANetModulesDataAtlas.userInfo.userLevel;

    [Command]
    public static long getFight(object? uid) => ANetModulesDataAtlas.userInfo.fightingForce;

    /// <summary>
    /// The argument picks the means of payment: 0 resets for gold, 1 with an item.
    /// </summary>
    [Command]
    public static void ResetSkillPointGold() => ViewHeroSkillLearnLogic.RoleSkillReset(0);

    [Command]
    public static void ResetSkillPointProp() => ViewHeroSkillLearnLogic.RoleSkillReset(1);

    /// <summary>
    /// Here 0 learns the chosen skill step and 1 learns all at once.
    /// </summary>
    [Command]
    public static void HeroSkillLearn() => ViewHeroSkillLearnLogic.RoleSkillLearn(0);

    [Command]
    public static void HeroSkillLearnAll() => ViewHeroSkillLearnLogic.RoleSkillLearn(1);

    [Command]
    public static void ExecuteUseSkill() => ViewHUDSkillLogic.UseSkill();

    [Command]
    public static void ChangeHead() => ViewChangeHeadLogic.SendChangeHeadMessage();

    [Command]
    public static void ExecuteChangeHeroName() => ViewHeroRenameLogic.SendRename();

    /// <summary>Whether the chosen portrait costs nothing; the price is kept for the gold confirmation.</summary>
    [Command]
    public static bool IsChangeHeadFree()
    {
        // The cost is stored before the answer is given, so a false answer leaves the right price
        // ready for the confirmation that follows.
        AUILogic.cost = ViewChangeHeadLogic.GetPrice(ViewChangeHeadListAdapter.selectIconId);
        // A price of 0 alone is not enough; the portrait dialog must also be live.
        return ViewChangeHeadLogic.instance.Live() is not null && AUILogic.cost == 0;
    }

    /// <summary>Whether the rename is free or paid with a name tag; the gold price is kept for the confirmation.</summary>
    [Command]
    public static bool IsRenameWithoutGold()
    {
        // Written on each call, even when the rename turns out to need no gold.
        AUILogic.cost = ViewHeroRenameLogic.Price;
        return ViewHeroRenameLogic.IsWithoutGold;
    }

    [Command]
    public static void EquipLoad() => ViewEquDetailsLogic.Equip();

    [Command]
    public static void EquipUnload() => ViewEquDetailsLogic.Unload();

    [Command]
    public static void EquMake() => ViewEquMakeMainLogic.EquMake();

    [Command]
    public static void EquRefit() => ViewEquMakeMainLogic.EquRefit(1, "");

    [Command]
    public static void SendEquipCollect() => ViewEquMakeMainLogic.SendEquipCollectNew();

    [Command]
    public static void EquipLevelup() => ViewForgingLogic.EquipLevelup();

    [Command]
    public static void EquipRefine() => ViewForgingLogic.EquipRefine();

    [Command]
    public static void EquipRefineApply() => ViewForgingLogic.EquipPropertyReplace();

    [Command]
    public static void EquipDecompose() => ViewEquAnalysisLogic.EquipDecompose();

    [Command]
    public static void Synthesis() => ViewEquSynthesis.SendSynthesisMessage();

    [Command]
    public static void EquipLevelupAccWithGold() => ViewForgingLogic.EquipLevelupAccWithGold();

    [Command(CheckCount = false)]
    public static bool PositionEquiped() => ShowsEquipment(ViewUserInfoLogic.isCurrentEquipHave);

    [Command(CheckCount = false)]
    public static bool HaveEquip() => ShowsEquipment(ViewUserInfoLogic.isCurrentEquipReady);

    /// <summary>
    /// The pattern tests type and state together, so no selection, or a selected item that is not
    /// equipment, gives false.
    /// </summary>
    [Command]
    public static bool IsEquiped() => ViewStorageBoxEquipAdapter.selectedEquipment is PackEquipItem { equipState: AGameConst.EquipState.Equiped };

    [Command]
    public static bool IsHaveThisEquipOrMaterial() => ViewSelectEquipmentAdapter.IsHaveThisEquipOrMaterial();

    /// <summary>A yes also makes the storage box open next on its equipment.</summary>
    private static bool ShowsEquipment(bool answer)
    {
        // A no leaves the flag as it was, so an earlier yes is not undone by a later no.
        if (answer)
            ViewStorageBoxLogic.isShowMaterialOrEquip = false;
        return answer;
    }
}

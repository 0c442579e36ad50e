/*
 * Takes a press of the march button through its checks to the request. Expedition looks at the
 * march slots and the stamina, and ExpeditionDirect then looks for a reason to refuse and lets
 * AsksAboutMech raise its question. If a question is shown, the march waits for the answer, and a
 * yes goes straight to SendMarch without repeating the checks.
 */
using static Vorlund.Client.World.WorldObjectType;

namespace Vorlund.Client.Troops;

// The march button.
public sealed partial class TeamExpitionView
{
    /// <summary>
    /// A monster's own cost comes first; the target's type decides only if there is none. Other
    /// types cost 0.
    /// </summary>
    private int StaminaCost => currentMonster?.physical ?? target.objectType switch
    {
        MAP_CELL_TYPE_ECTYPE => GameConfig.StaminaCostFuBen,
        MAP_CELL_TYPE_UNION_CITY => GameConfig.StaminaCostMonster,
        MAP_CELL_TYPE_EMPTY_LAND or MAP_CELL_UNION_GARRISON => GameConfig.StaminaCostEmptyLand,
        _ => 0,
    };

    public void Expedition()
    {
        // A troop on the map holds its march slot already.
        if (selectFromHome && !ACustomExpression.BattleQueue())
            ACustomExpression.ShowMarchingTroopsTips();
        else if (ANetModulesDataAtlas.stamina.currentStamina < StaminaCost)
            AUILogic.ShowViewInState("buy_power");
        else
            ExpeditionDirect();
    }

    /// <summary>Runs when the server has accepted the march.</summary>
    public void OnExpeditionComplete()
    {
        MarchDialogs.CloseAll();
        AllianceBuildingController.GetInstance().ExpeditionCall?.Invoke();
    }

    private void ExpeditionDirect()
    {
        if (Refusal() is { } tip)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip(tip);
            return;
        }

        if (!AsksAboutMech())
            SendMarch();
    }

    private void SendMarch()
    {
        Controller.Send([.. MarchingRows], currentFormation.id, TheExpeditionRobot?.robotServerId ?? TeamExpitionController.NoMech);
        ASoundManager.AddAudioSourceWithSoundId("create_queue_marching");
        ASoundManager.AddAudioSourceWithBundleId("Voice_Attacking", LoginController.Instance.audioVersionId);
    }

    /// <summary>
    /// Gives the text id of the first reason that applies, or null if the march may go. A mech
    /// alone passes the second test. Without a demanded minimum, GetCondition is null and the
    /// comparison with it is false.
    /// </summary>
    private string? Refusal()
    {
        var soldiers = MarchingRows.Sum(row => row.soldierCount);
        return marchCountMax == 0 ? "assembly_troops_limit"
            : soldiers == 0 && TheExpeditionRobot is null ? "insufficient_number_of_troops"
            : soldiers < GetCondition(EliteBoss.EliteLimitType.ONETROOPSNUM) ? "Elite_boss_4"
            : null;
    }
}

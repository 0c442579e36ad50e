/*
 * Sends the prepared march to the server. Expedition checks that somebody marches, lets Send
 * choose between the controller's request and RequestOccupy, then closes the dialogs.
 * RequestOccupy reads the march's type and troop from the statics, so SetExpeditionType has to
 * come before it.
 */
using static Vorlund.Client.Troops.ExpeditionType;

namespace Vorlund.Client.World;

// The march request in its short form: soldiers with their rows, and neither formation nor mech.
public sealed partial class ViewConfirmExpeditionLogic
{
    public static void ExpeditionSpyOn()
    {
        // This also clears any troop and parameters left from an earlier march, which the request
        // would otherwise carry along.
        SetExpeditionType(Expedition_SpyOn);
        TeamExpitionController.GetInstance().SetExpeditionType(Expedition_SpyOn);
        RequestOccupy(new Vector3(MarchDialogs.CityTile, 0), MarchDialogs.TargetTile, [TeamExpitionController.Drone], "", "");
    }

    public static void RequestOccupy(
        Vector3 start, Vector2 destination, List<ExpeditionSoldier> soldiers, string paramA, string paramB)
    {
        // Four fields a soldier row, each with a comma after it, the last too:
        // "a,10,1,0,b,5,2,0,". An empty list gives an empty text.
        var troops =
            string.Concat(soldiers.Select(row => $"{row.soldierFixedId},{row.soldierCount},{row.soldierRow},{row.soldierCol},"));
        new ExpeditionRequest(expeditionType, start, destination, worldGarrisonInfo, troops, paramA, paramB).Send();
    }

    public void OnMarchButton() => MarchDialogs.NameFortressOr(Expedition);

    public void Expedition()
    {
        var soldiers = expeditionSoldiersList;
        if (soldiers.Count == 0)
        {
            // The dialog stays open here, so the player can still add soldiers.
            ACommonDialogUtils.Instance.ShowInternationalTip("insufficient_number_of_troops");
            return;
        }

        Send(soldiers);
        OnExpeditionComplete();
    }

    public void OnExpeditionComplete() => MarchDialogs.CloseAll();

    private static void Send(List<ExpeditionSoldier> soldiers)
    {
        if (expeditionType is Expedition_Declare_Mass or Expedition_Goto_Declare_Mass or Expedition_MechTrials)
        {
            TeamExpitionController.GetInstance().Send(soldiers, FormationRules.All[0].id, TeamExpitionController.NoMech);
            return;
        }

        ExpeditionRequest.Address(expeditionType, mParamA,
            (destination, paramA) => RequestOccupy(new Vector3(MarchDialogs.CityTile, 0), destination, soldiers, paramA, ""));
    }
}

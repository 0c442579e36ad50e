/*
 * Opens confirmation dialogs and wires their accept button to a Module row chosen by the caller.
 * Each command shows the dialog first, then sets its text, then attaches the module to the button,
 * and fills the data bindings last. The gold variants leave all of this to AUILogic and only
 * choose which building's countdown is meant, passing 0 when there is none.
 */
namespace Vorlund.Client.Expr;

// Confirmations whose button runs a further Module row.
public static partial class ACustomExpression
{
    /// <summary>Asks for gold to finish the current building's countdown. The values are a View, a Module and a text id.</summary>
    [Command]
    public static void ShowSecondConfirmView(string viewID, string infoName, string functionDesc) =>
        AUILogic.SetSecondConfirmView(ANetModulesDataAtlas.currentBuilding?.dataBaseId ?? 0, viewID, infoName, functionDesc);

    /// <summary>The same for the building that holds the queue which the level-up dialog waits for.</summary>
    [Command(CheckCount = false)]
    public static void ShowSecondConfirmViewFromOther(string viewID, string infoName, string functionDesc) =>
        AUILogic.SetSecondConfirmView(ViewLevelUpLogic.instance.Live()?.QueueBuildingId ?? 0, viewID, infoName, functionDesc);

    [Command]
    public static void ShowNormalSecondConfirmView(string viewID, string moduleID, string stringcontentID)
    {
        var view = AUILogic.ShowView(viewID).Node.Require<ViewSecondConfirmLogic>();
        // Three cases: "cancel_train" takes its text from the queue, "default" leaves the dialog's
        // text untouched, and any other id is looked up and formatted with the secondConfirm
        // values, if there are any.
        if (stringcontentID == "cancel_train")
            view.ShowText(AUILogic.QueueText(stringcontentID));
        else if (stringcontentID != "default")
            view.ShowText(ANetModulesDataAtlas.secondConfirm is { Length: > 0 } values
                ? AGameTools.GetStringContentFormat(stringcontentID, [.. values])
                : AGameTools.GetStringContentFormat(stringcontentID));
        view.btnText?.Text = "ok".ToI18NString();
        // The word "null" means that no module is attached here.
        if (moduleID != Unset)
            view["btn_ok"].MakeModuleButton(moduleID);
        DangerAnswer.FollowAsker(view["btn_ok"].Node);
        view.FillDataBind();
    }

    [Command]
    public static void ShowYesOrNoView(string viewID, string yesModuleID, string stringcontentID)
    {
        var view = AUILogic.ShowView(viewID).Node.Require<ViewYesOrNoLogic>();
        // Only the removal text has a placeholder to fill, with the building's name.
        view.titleText = stringcontentID == "building_remove_confirm"
            ? AGameTools.GetStringContentFormat(stringcontentID, NameOfDetailedBuilding())
            : AGameTools.GetStringContentFormat(stringcontentID);
        view["Btn_sure"].MakeModuleButton(yesModuleID);
        DangerAnswer.FollowAsker(view["Btn_sure"].Node);
        view.FillDataBind();
    }

    private static string NameOfDetailedBuilding()
    {
        // The building shown in a live detail dialog wins; the current building is the fallback.
        var building = ViewDetailLogic.instance.Live()?.buildingInfo ?? ANetModulesDataAtlas.currentBuilding;
        return ADataAtlasManager.GetRow<Building>(building?.buildingID).buildingName.ToI18NString();
    }
}

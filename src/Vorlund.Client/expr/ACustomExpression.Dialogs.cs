/*
 * Opens, closes and prepares dialogs and help tips on command. ShowView is the centre: it sends
 * special ids to a preparing helper and the rest to ShowViewRow, and both ways end in
 * AUILogic.ShowViewInState. Several dialogs take their input from static fields, so those fields
 * are set before the dialog is opened. The tip commands resolve a text id to text first and then
 * hand it to the dialog classes.
 */
namespace Vorlund.Client.Expr;

public static partial class ACustomExpression
{
    private const string GetItemView = "getitemInfo";
    /// <summary>
    /// Marks a value as absent where configuration or a row supplies text; it is the word "null",
    /// not a null reference.
    /// </summary>
    private const string Unset = "null";

    /// <summary>Opens the dialog of a View row in a state. A few ids prepare their dialog first, or stand for another.</summary>
    [Command(CheckCount = false)]
    public static Dialog? ShowView([AsString] string? viewID, string state = Dialog.DefaultState, params string[] more)
    {
        // The returned dialog is null where a tip takes its place or where opening waits for data,
        // so callers must not count on getting one.
        switch (viewID)
        {
            case GetItemView:
                return ShowGetItemView(GetItemKind.Items, state);
            case "prizeInfo":
                return ShowGetItemView(GetItemKind.Prize, state);
            case "getitemInfoAction":
                ANetModulesDataAtlas.getItemInfoPanelTitleStringID = "getitem";
                return ShowGetItemView(GetItemKind.Action, state);
            // The guard lets this case match only while a shop tip is set; otherwise the shop id
            // falls through to the default case and opens normally.
            case ExchangeShopView.DialogName when ChargeShopTip is { } tip:
                ACommonDialogUtils.Instance.ShowTip(AGameTools.GetStringContentFormat(tip));
                return null;
            // The arguments shift by one here: state holds the id of the view to open, more[0] its
            // state, more[1] the text id and, for "NormalTipAndTittle", more[2] the title id.
            // "NormalTip" therefore needs two extra values and the titled form three, or the
            // indexing throws.
            case "NormalTip" or "NormalTipAndTittle":
                return ShowTextView(viewID: state, state: more[0], textId: more[1], viewID == "NormalTip" ? null : more[2]);
            // The view opens from the callback once the plunder data is there, so nothing can be
            // returned yet.
            case "cityBuffView":
                CityPlunderInfoView.GetPlunderData(() => AUILogic.ShowViewInState("cityBuffView"));
                return null;
            default:
                return ShowViewRow(viewID ?? throw new ArgumentException("ShowView needs the id of a View row."), state);
        }
    }

    /// <summary>The tip that the server shows in the shop's place, whichever way a row opens it; null while the shop is open.</summary>
    private static string? ChargeShopTip => GameConfig.chargeShopTip is not (null or Unset) ? GameConfig.chargeShopTip : null;

    [Command]
    public static void ShowDeclareWarAggregation()
    {
        // Set before opening, so that the aggregation dialog can already see that it is for a
        // declared war.
        ViewAllianceAggregationLogic.isDeclareWarAggregation = true;
        ShowView("AllianceAggregation_time");
    }

    [Command]
    public static void QuickJoin()
    {
        // The join view is closed before the list is shown, and the list is opened only if it is
        // not open already.
        AUIManager.CloseDialog("allianceJoinView");
        ViewSearchJoinUnionLogic.ShowAllianceJoinView = false;
        if (!AUIManager.IsDialogOpen("allianceListView"))
            ShowView("allianceListView");
    }

    [Command]
    public static void ShowTips(string dialogName, [AsString] string? stringcontentID) =>
        ACommonDialogUtils.Instance.ShowInternationalTip(stringcontentID ?? "");

    [Command(CheckCount = false)]
    public static void ShowMarchingTroopsTips() => ViewMarchingTroopsTipsLogic.CheckMarchingTroopsTips();

    /// <summary>Opens a help template with a text. The id "helpMe" stands for the help of the dialog on top.</summary>
    [Command]
    public static void ShowPrefabTip(string prefabName, [AsString] string? stringcontentID)
    {
        // A real text under the given id wins, even for "helpMe". Only when none is found does
        // "helpMe" resolve to the top dialog's help; any other unknown id shows a message that
        // names the id.
        var text = StringContentHelper.Find(stringcontentID)
            ?? (stringcontentID == "helpMe" ? HelpOfTopDialog() : $"stringcontent表找不到id={stringcontentID}的数据");
        AUIManager.ShowHelpTip(prefabName, text);
    }

    [Command]
    public static void ShowUINode(string viewID, string UINodeName) => AUIManager.ShowUINode(viewID, UINodeName);

    [Command]
    public static void HideUINode([AsString] string? viewID, [AsString] string? UINodeName)
    {
        // Shown views are found in the scene by the row's id plus the clone suffix, not by the
        // bare id.
        var view = Scene.Current.Find(ADataAtlasManager.GetRow<View>(viewID).id + Template.CloneSuffix);
        var node = view?.FindDescendant(UINodeName ?? "");
        ADebug.Assert(node != null, "No shown view {0} has a node {1}", viewID, UINodeName);
        node.SetActive(false);
    }

    [Command]
    public static void DoModule([AsString] string? moduleId) => DataBindView.DoModule(moduleId);

    /// <summary>
    /// Turns a yes or no into one of two module ids, so the rows themselves define what follows in
    /// either case.
    /// </summary>
    [Command]
    public static void IsAllianceCityOverMax() =>
        DoModule(HasRoomForAllianceCity() ? "alliance_city_no_overmax" : "alliance_city_overmax");

    [Command]
    public static void IsAllianceCityMassOverMax() =>
        DoModule(HasRoomForAllianceCity() ? "alliance_city_mass_no_overmax" : "alliance_city_mass_overmax");

    /// <summary>Does nothing: a button that closes its dialog does so itself.</summary>
    [Command]
    public static void CloseCurrentView() { }

    [Command]
    public static void CloseDialog(string name) => AUIManager.CloseDialog(name);

    [Command]
    public static void DestroyAllDialogWithoutHUD() => AUIManager.DestroyAllDialogs(DialogNames.HUD);

    private static Dialog? ShowGetItemView(GetItemKind kind, string state)
    {
        // The three kinds share one View row, so the kind is passed through this static field,
        // which must be set before the row is shown.
        ANetModulesDataAtlas.getItemInfoType = (int)kind;
        return ShowViewRow(GetItemView, state);
    }

    private static Dialog? ShowViewRow(string viewID, string state)
    {
        if (state == "rename")
            ViewHeroRenameLogic.isFirstRename = true;
        return AUILogic.ShowViewInState(viewID, state);
    }

    private static Dialog? ShowTextView(string viewID, string state, string textId, string? titleId)
    {
        // The content goes through a static field before opening, while the title can be set only
        // on the opened dialog's component.
        ViewUIDatabindLogic.contentStr = AGameTools.GetStringContentFormat(textId);
        var dialog = AUILogic.ShowViewInState(viewID, state);
        if (titleId != null)
            dialog?.GetComponent<ViewUIDatabindLogic>()?.title.Text = AGameTools.GetStringContentFormat(titleId);
        return dialog;
    }

    private static string HelpOfTopDialog()
    {
        // Walks the dialogs under the UI camera in reverse order and stops at the HUD, so nothing
        // below it is considered. Dialogs with an automatic close time are skipped, and the name
        // is empty if none remains.
        var name = AUIManager.GetOpenedOrderedDialog()
            .Where(dialog => dialog.container.Parent == AUIManager.instance.uiCamera.Node)
            .Reverse()
            .TakeWhile(dialog => dialog != AUIManager.HUD)
            .FirstOrDefault(dialog => dialog.autoCloseTime == 0)?.dialogName ?? "";
        AGameTools.SendEventRecord(AGameTools.EventRecordType.click_question, name);
        // Building help applies only with a current building above or below level 0 and outside
        // the world map. For building "X" and dialog "Y" the key is "help_X_Y", otherwise
        // "help_Y".
        var isOfBuilding = ANetModulesDataAtlas.currentBuilding is { level: not 0 } && !ASceneManager.isInWorld;
        return (isOfBuilding ? $"help_{ANetModulesDataAtlas.currentBuilding!.buildingID}_{name}" : $"help_{name}").ToI18NString();
    }

    private static bool HasRoomForAllianceCity()
    {
        // Without city data both numbers are 0, and a maximum of 0 counts as having room. So 2 of
        // 3 gives true, 3 of 3 false and 0 of 0 true.
        var (currentCityNum, maxCityNum) = AllianceCityController.GetInstance().Arg is { } arg ? (arg.currentCityNum, arg.maxCityNum) : (0, 0);
        return maxCityNum == 0 || currentCityNum < maxCityNum;
    }
}

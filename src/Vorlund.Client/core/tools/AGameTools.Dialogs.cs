namespace Vorlund.Client.Core;

// The dialogs that many places open in the same way.
public static partial class AGameTools
{
    /// <summary>The dialogs that stay when the game's own are closed.</summary>
    private static readonly string[] PermanentDialogs =
    [
        "HUD", "SpinnerSun", "noticeScrollBar", "generalTips_NoNetwork", "generalTips_yesORno", "ReconnectionView", "RewardList",
        "Specialeffects_props",
    ];

    /// <summary>False while a full-screen dialog covers the main screen.</summary>
    public static bool IsTopUI_HUD() => !AUIManager.openedDialogs.Values
        .Any(dialog => dialog.dialogName != "HUD" && dialog.IsActive() && dialog.GetComponent<HideOtherDialog>() is not null);

    public static void ClearGameDialog() => AUIManager.CloseAllDialogs(PermanentDialogs);

    /// <summary>Opens the dialog of a View row, in one of its states.</summary>
    public static Dialog ShowDialog(
        string dialogId, Node? parent = null, Action<Dialog>? onCreated = null, string dialogState = Dialog.DefaultState) =>
        AUIManager.OpenDialog(TemplateOf(ADataAtlasManager.GetRow<View>(dialogId)), parent, onCreated).SetDialogState(dialogState);

    /// <summary>Opens the dialog of a View row, if there is such a row.</summary>
    public static Dialog? OpenDiaolg(string viewId) =>
        ADataAtlasManager.GetDataWithTypeById<View>(viewId) is { } view ? AUIManager.OpenDialog(TemplateOf(view)) : null;

    public static Dialog? OpenFBDialog() => OpenUnlessLoginBlocked("facebook_binding");

    public static Dialog? OpenFBInvDialog() => OpenUnlessLoginBlocked("facebook_Invitation");

    /// <summary>Shows a text, or the text of an id, as a tip that closes by itself.</summary>
    public static Dialog ShowTip(string tipsKey) => ACommonDialogUtils.Instance.ShowTip(GetStringContentFormat(tipsKey));

    public static void ShowHelpMessage(string tipID) =>
        ElementsOf(AUIManager.OpenDialog(AUIManager.ViewFolder + "generalTips_detail"))["tips_text"].FirstOrDefault()?.SetText(tipID);

    /// <summary>Shows a text, or the text of an id, with one OK button that runs the action and closes the dialog.</summary>
    public static void ShowSeconConfirm(string info, Action? confirmAction = null)
    {
        var dialog = AUIManager.OpenDialog(TemplateOf(ADataAtlasManager.GetRow<View>("secondConfirmation")));
        var view = dialog.Node.Require<ViewSecondConfirmMapper>();
        view.HideTime();
        view.value.Node.Active = view.confirmBtn.Node.Active = false;
        view.panelGold.Active = view["btn_ok"].Node.Active = true;
        view.funcDesc.Text = "ok".ToI18NString();
        view.info.Text = GetStringContentFormat(info);
        view["btn_ok"].OnClick(() =>
        {
            confirmAction?.Invoke();
            AUIManager.CloseDialog(dialog);
        });
    }

    /// <summary>Opens the backpack on its store tab.</summary>
    public static void ShowItemStore()
    {
        var backpack = ShowDialog("backpack").Node;
        ShowTab("item", "ListView_item", false);
        ShowTab("store", "Panel_shop", true);

        void ShowTab(string toggle, string panel, bool shown)
        {
            FindDeepChild(backpack, toggle)?.Require<Toggle>().IsOn = shown;
            FindDeepChild(backpack, panel)?.Active = shown;
        }
    }

    public static void ShowEquipment(GameItem gameItem)
    {
        ViewStorageBoxEquipAdapter.selectedEquipment = gameItem;
        ShowDialog("EquDetailsView", dialogState: "none");
    }

    /// <summary>Shows a talking head, who says the text of an id. It cannot be closed until the text has been typed out.</summary>
    public static Dialog Dialogue(string templateName, string name, string content, string? headIcon = null) =>
        SpeechBubble.Show(templateName, name, content, headIcon);

    /// <summary>A talking head who says words made already, as a text filled with a name; only the speaker is a text id.</summary>
    public static Dialog DialogueSaying(string templateName, string name, string words, string? headIcon = null) =>
        SpeechBubble.Show(templateName, name, words, headIcon, isContentMade: true);

    /// <summary>Asks for the details of the selected player, or else the own ones, and opens the profile when they arrive.</summary>
    public static void RequestUserInfo()
    {
        long ownId = ANetModulesDataAtlas.userInfo.tavId;
        long tavId = ANetModulesDataAtlas.selectedTavID == 0 ? ownId : ANetModulesDataAtlas.selectedTavID;
        UnionInfo.SendGetOtherPlayerDetail(tavId);
        UnionInfo.OnOtherPlayerDetailUpdate = () =>
        {
            UnionInfo.OnOtherPlayerDetailUpdate = null;
            OpenDiaolg("hero_info")?.SetDialogState(tavId == ownId ? "my" : "they");
            ViewUserInfoLogic.OnPlayerDetailUpdate();
        };
    }

    internal static string TemplateOf(View view) => view.path + view.uID;

    internal static ILookup<string, DataBind> ElementsOf(Dialog dialog) =>
        dialog.GetComponentsInChildren<DataBind>(includeInactive: true).ToLookup(element => element.key);

    private static Dialog? OpenUnlessLoginBlocked(string viewId) =>
        LoginController.blockLogin ? null : OpenDiaolg(viewId);
}

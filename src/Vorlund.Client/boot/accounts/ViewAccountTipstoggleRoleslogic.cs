/*
 * Asks the player to confirm a move to another role, and locks the yes button while a wait runs.
 * Show fills in the role's details and wires the buttons, then CoolTimeInit picks the wait: the
 * role's own cool-down, driven by its everySecondEvent, or a countdown that this view runs with
 * CallLater. Both end in ButtonWork, which sets the button's state, label and colour together.
 */
namespace Vorlund.Client.Boot;

/// <summary>Confirms a switch of roles. The button waits out a cool-down, or a short pause between roles of one server.</summary>
public sealed class ViewAccountTipstoggleRoleslogic : UIViewDataBind
{
    private const float LockSeconds = 2.5f;

    private Color usableColor;

    private static string Yes => "btnName_yes".ToI18NString();

    public static void OpenDialog(Action onYes, AcconutInfo role) =>
        AUIManager.Open<ViewAccountTipstoggleRoleslogic>("AccountTips_toggleRoles").Show(role, onYes);

    private void Show(AcconutInfo role, Action onYes)
    {
        // Read before CoolTimeInit, since ButtonWork overwrites the label's colour and takes it
        // back from here.
        usableColor = this["Btn_2_text"].Text.Color;
        this["info_server_name"].SetText(role.serverName);
        this["info_hero_name"].SetText(role.playerName);
        this["info_hero_fight"].SetText(role.fightInfo);
        this["info_hero_level"].SetText(role.playerLevel);
        this["info_castle_level"].SetText(role.cityLevel);
        // A commander that has not entered its server yet has no city to measure: it says so instead of three zeros.
        var hasPlayed = role.cityLevel > 0;
        foreach (var row in new[] { "row_level", "row_city", "row_might" })
            this[row].SetActive(hasPlayed);
        this["text_unplayed"].SetActive(!hasPlayed);
        this["btn_1"].OnClick(Close);
        this["btn_2"].OnClick(() =>
        {
            // Locks before onYes runs, so a second press within 2.5 seconds does not call it
            // again.
            ButtonWork(false, Yes);
            CallLater(() => ButtonWork(true, Yes), LockSeconds);
            onYes();
        });
        CoolTimeInit(role);
    }

    private void CoolTimeInit(AcconutInfo role)
    {
        var isCooling = role.CoolTimeDownLong >= 1;
        var isCrowded = ViewAccountManagementLogic.currentFBInfo.RolesOn(role.serverId).Count > 1;
        this["text_countdown_tip"].SetActive(isCooling || isCrowded);
        // The cool-down wins when both hold, in the text here and in the wait below.
        this["text_countdown_tip"].SetLocalized(isCooling ? "forbidden_change_character" : "same_server_change_character");
        if (!isCooling)
        {
            // A role alone on its server gets 0, which opens the button at once.
            CooltimeVisitDo(isCrowded ? role.tipVisitTime : 0);
            return;
        }

        // Shows the time left now, without waiting for the event's next call.
        OnCoolDown(VLTime.SecondsAsFormattedString(role.CoolTimeDownLong));
        role.everySecondEvent += OnCoolDown;
        // Without this the role would go on calling a view that is gone.
        WhenDestroyed(() => role.everySecondEvent -= OnCoolDown);
    }

    /// <summary>
    /// The text is label and signal in one: AcconutInfo.Over unlocks the button, and other texts
    /// show as the time left.
    /// </summary>
    private void OnCoolDown(string text) => ButtonWork(text == AcconutInfo.Over, text == AcconutInfo.Over ? Yes : text);

    private void CooltimeVisitDo(int seconds)
    {
        // From 3 it stays locked through 3, 2 and 1, a second apiece, and unlocks at 0 with the
        // plain label.
        ButtonWork(seconds <= 0, seconds <= 0 ? Yes : $"{Yes} ({VLTime.SecondsAsFormattedString(seconds)})");
        if (seconds > 0)
            CallLater(() => CooltimeVisitDo(seconds - 1), 1);
    }

    private void ButtonWork(bool isUsable, string label)
    {
        this["btn_2"].Button.SetUsable(isUsable);
        this["Btn_2_text"].SetText(label);
        this["Btn_2_text"].Text.Color = isUsable ? usableColor : Theme.Color("text");
    }
}

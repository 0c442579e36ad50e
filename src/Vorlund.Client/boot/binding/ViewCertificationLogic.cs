/*
 * Binds a phone number in two messages: the first names the number, the second repeats it with the
 * code. The state comes from the phone record in ANetModulesDataAtlas.vertifications, by which
 * RefreshView picks the page to show. The wait for another code is a VerificationTimer, whose
 * static handlers reach the open dialog through Instance and end in ShowWait.
 */
namespace Vorlund.Client.Boot;

/// <summary>Binds a phone number, by a code that the server sends to it.</summary>
public sealed class ViewCertificationLogic : UIViewDataBind
{
    private const string Phone = "phone";
    private const string RewardRow = "1000";
    private const byte CodeSent = 1;
    private const byte Bound = 2;

    private static ViewCertificationLogic? instance;

    /// <summary>
    /// Null before the first opening and once the view is gone, so the timer's handlers can run
    /// with no dialog open.
    /// </summary>
    public static ViewCertificationLogic? Instance => instance.Live();

    private static Verification? phoneVerification => ANetModulesDataAtlas.vertifications.GetValueOrDefault(Phone);

    private TextField phoneNumInput => this["certification_mobilephone_InputField1"].TextField;

    public static void SendMessageBinding(string type, string contact) => Send(ANetCode.INSTRUCTION_BINDING, type, contact);

    public static void SendMessageVertification(string type, string contact, string code) =>
        Send(ANetCode.INSTRUCTION_VERIFICATION, type, contact, code);

    public void SendPhoneBinding() => SendMessageBinding(Phone, phoneNumInput.Text);

    public void SendPhoneVertificationCode() =>
        SendMessageVertification(Phone, phoneNumInput.Text, this["certification_mobilephone_InputField2"].TextField.Text);

    public void RefreshView()
    {
        var record = phoneVerification;
        // No record and a record with a code sent both show type1; only a bound one shows type2.
        this["type1"].SetActive(record?.statetype != Bound);
        this["type2"].SetActive(record?.statetype == Bound);
        this["mobilephone_type2_input box1_text"].SetText(record?.account ?? "");
        // Puts the number back when the dialog is opened again with a code out, so it need not be
        // retyped to confirm.
        if (record?.statetype == CodeSent)
            phoneNumInput.Text = record.account;
        // Opens the controls for now; if a timer is running, its next tick sets the wait again.
        ShowWait(0);
    }

    protected override void StartEnd()
    {
        instance = this;
        BindingRewards.SetReward(this, RewardRow);
        // The field is locked during a wait, so the player edits it only when none runs, and 0
        // just judges the button again.
        phoneNumInput.OnValueChanged.Add(_ => ShowWait(0));
        RefreshView();
    }

    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.VerificationTimer, RefreshTime);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.VerificationTimer, _ => Instance?.ShowWait(0));
    }

    private static bool RefreshTime(GameTimer timer)
    {
        // The timer counts only while a code is out; a bound or missing record shows no wait. The
        // cast drops fractions, so less than one second left is already none.
        Instance?.ShowWait(phoneVerification?.statetype == CodeSent ? (long)timer.leftSeconds : 0);
        return false;
    }

    /// <summary>
    /// The order of the texts is their order in the message: type, number, then the code if there
    /// is one.
    /// </summary>
    private static void Send(int instruction, params string[] texts) => ANetManager.SocketGameSend(instruction, stream =>
    {
        foreach (var text in texts)
            stream.WriteString16(text);
    });

    private void ShowWait(long seconds)
    {
        // Locked during the wait, so the number sent with the code stays the one it was asked for.
        phoneNumInput.Interactable = seconds <= 0;
        // As on the mail's page: the code can be asked for once there is a number to send it to.
        this["button1"].Button.SetUsable(seconds <= 0 && phoneNumInput.Text != "");
        this["mobilephone_Type1_button1_Text"].SetText(seconds > 0
            ? VLTime.SecondsAsFormattedString(seconds) : "sendOut".ToI18NString());
    }
}

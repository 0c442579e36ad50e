/*
 * Switches between a panel for entering an account and a panel that shows the bound one. The first
 * state comes from the stored vertifications entry; after a request, the result brought by
 * OnVerificationReceivedEvent decides. Bind assigns the panels, the input field and the label, so
 * SetVerificationState and the button handlers depend on it having run.
 */
namespace Vorlund.Client.Alliances;

/// <summary>Binds the alliance to an official account of an outside service, and shows the account once it is bound.</summary>
public sealed class ViewUnionVerificationLogic : UIViewDataBind
{
    public const string BindType = "wechat_union";
    private const string RewardRow = "1003";
    private const byte Bound = 1;

    public static ViewUnionVerificationLogic? instance;

    public Node not_verifiedPanel = null!, verifiedPanel = null!;
    public TextField not_verifiedInputField = null!;
    public Label verifiedInputField = null!;
    public Button not_verifiedButton = null!, verifiedButton = null!;

    public static ViewUnionVerificationLogic? Instance => instance.Live();

    public void SetVerificationState()
    {
        // A missing entry, or one whose statetype is not Bound, counts as unbound, so the indexer
        // below is reached only when the key exists.
        var isBound = ANetModulesDataAtlas.vertifications.GetValueOrDefault(BindType) is { statetype: Bound } binding;
        ShowBound(isBound);
        if (isBound)
            verifiedInputField.Text = ANetModulesDataAtlas.vertifications[BindType].account;
    }

    public void SetButton()
    {
        this["type1_button"].OnClick(() =>
        {
            // An empty field gets a tip and no request is sent.
            if (not_verifiedInputField.Text.Length == 0)
                ACommonDialogUtils.Instance.ShowInternationalTip("officialaccounts_tips4");
            else
                ViewCertificationLogic.SendMessageBinding(BindType, not_verifiedInputField.Text);
        });
        // This only swaps the panels: nothing is sent and the stored entry stays, so
        // SetVerificationState would still show the old account.
        this["type2_button"].OnClick(() => ShowBound(false));
    }

    public void SetReward() => BindingRewards.SetReward(this, RewardRow);

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "not_verified":
                not_verifiedPanel = element.Node;
                break;
            case "verified":
                verifiedPanel = element.Node;
                break;
            case "inputfield1":
                not_verifiedInputField = element.TextField;
                break;
            case "inputfield2":
                verifiedInputField = element.Text;
                break;
            case "type1_button":
                not_verifiedButton = element.Button;
                break;
            case "type2_button":
                verifiedButton = element.Button;
                break;
        }
    }

    protected override void StartEnd()
    {
        SetVerificationState();
        SetButton();
        SetReward();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.OnVerificationReceivedEvent += OnVerificationReceived;
    }

    protected override void OnDisable()
    {
        // Undoes the subscription made in OnEnable; without it, each new showing would add another
        // handler for the same result.
        ANotifications.OnVerificationReceivedEvent -= OnVerificationReceived;
        ViewMyUnionLogic.Instance?.RefreshDataBind("renzheng_type1_button", "verified_button");
        base.OnDisable();
    }

    private void OnVerificationReceived(byte result)
    {
        // A result of 0 is success. Any other brings back the input panel, with the typed account
        // still in its field.
        ShowBound(result == 0);
        // The event carries a result but no account, so the label takes the text from the input
        // field.
        if (result == 0)
            verifiedInputField.Text = not_verifiedInputField.Text;
    }

    private void ShowBound(bool isBound)
    {
        not_verifiedPanel.SetActive(!isBound);
        verifiedPanel.SetActive(isBound);
    }
}

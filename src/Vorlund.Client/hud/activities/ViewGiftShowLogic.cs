namespace Vorlund.Client.Hud;

/// <summary>The bubble of an activity entry on the main screen: the entry's look, its red badge, a "new" flag and a countdown.</summary>
public sealed class ViewGiftShowLogic : UIViewDataBind
{
    public const string ACTIVITY_KEY = "activity_panel";
    public const string ACTIVITY_NEWPLAYER_KEY = "newPlayerActivity";
    public const string ACTIVITY_NEWROBOT_KEY = "newMechActivity";
    public const string ACTIVITY_HeQu_KEY = "btn_activity_hequActivity";
    public const string ACTIVITYNEW_KEY = "newactivity";
    public const string ACTIVITY_SAIJI_KEY = "CompetitionSeason_panel";
    public const string ACTIVITY_ROBOT_KEY = "ramadan";
    public const string ACTIVITY_CROSS_KEY = "crossAct";
    public const string CHARGE_SHOP_KEY = "chargeShop_panel";
    public const string ACTIVITY_Operations_KEY = "Operations_panel";

    public Button? btn;
    public Node? panelTag;
    public Node? panelBadge, panelDot;
    public Label? rewardCount;
    public Node? panelNewTag;
    public Label? timer;

    /// <summary>
    /// From one reward up the entry shows its badge, with the number when asked; without the number the badge is a dot, where
    /// it stood as an empty circle.
    /// </summary>
    public void SetRedHint(int count, bool showNumber)
    {
        panelTag?.SetActive(count >= 1);
        if (count < 1)
            return;
        panelBadge?.SetActive(showNumber);
        panelDot?.SetActive(!showNumber);
        rewardCount?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void SetNewFlag(bool isNew) => panelNewTag?.SetActive(isNew);

    /// <summary>Shows the look of <paramref name="key"/> and makes the tap its only action. False when there is no such look.</summary>
    public bool SetData(string key, Action? onClick)
    {
        if (GetDataBind(key) is not { } look)
            return false;
        return SetData(look.Node, onClick);
    }

    public bool SetData(Node look, Action? onClick)
    {
        look.SetActive(true);
        if (onClick is not null && btn.Exists())
            AGameTools.AddListener(btn, onClick);
        return look.Active;
    }

    protected override void StartBegin()
    {
        btn = GetDataBind("btn")?.Button;
        panelTag = GetDataBind("panelTag")?.Node;
        panelBadge = GetDataBind("panelBadge")?.Node;
        panelDot = GetDataBind("panelDot")?.Node;
        rewardCount = GetDataBind("rewardCount")?.Text;
        panelNewTag = GetDataBind("panelNewTag")?.Node;
        timer = GetDataBind("timer")?.Text;
    }
}

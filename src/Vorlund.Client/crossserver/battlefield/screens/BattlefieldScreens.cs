namespace Vorlund.Client.CrossServer;

/// <summary>What the battlefield's screens share: the controller, the countdown's text and the modules that open them.</summary>
internal static class BattlefieldScreens
{
    public const string FoundTeam = "p_CrossServiceBF_FoundTeam";
    public const string FieldList = "p_CrossServiceBF_BFList";
    public const string Rank = "p_CrossServiceBF_rank";
    public const string Awards = "p_CrossServiceBF_help";
    public const string ManageTeam = "p_CrossServiceBF_ManageTeam";
    public const string MemberInfo = "p_CrossServiceBF_MemberInfo";
    public const string OtherTeams = "p_CrossServiceBF_otherTeam";
    public const string ViewTeam = "p_CrossServiceBF_viewTeam";
    public const string ApplyList = "p_CrossServiceBF_ApplyList";
    public const string EditName = "p_CrossServiceBF_name";
    public const string EditDeclaration = "p_CrossServiceBF_declaration";
    public const string EditRecruit = "p_CrossServiceBF_recruit";

    public static BFCrossServerController Controller => BFCrossServerController.Instance;

    /// <summary>The seconds left, with the hours always shown.</summary>
    public static string Countdown(GameTimer timer) => VLTime.SecondsAsFormattedString(Math.Max(0, (long)timer.leftSeconds), showZeroHour: true);

    /// <summary>
    /// What the phase's countdown counts down to: the sign-up's end, the war's end while the battle runs, or the next war. A
    /// screen of the sign-up stays open into the battle, and its countdown then runs to the battle's end.
    /// </summary>
    public static string CountdownCaption(CrossServerState phase) => (phase switch
    {
        CrossServerState.Before => "registration_countdown",
        CrossServerState.After => "next_countdown",
        _ => "end_countdown",
    }).ToI18NString();

    /// <summary>A toast of the text of an id.</summary>
    public static void Tip(string textId) => AGameTools.ShowTip(textId);

    public static void SetText(Label? label, string text)
    {
        if (label is null)
            return;
        label.Text = text;
        label.Node.SetActive(text.Length > 0);
    }

    /// <summary>The player's tier may enter a team of this type; otherwise says why not.</summary>
    public static bool JudgeJoinRight(GroupInfo team)
    {
        var level = BFCrossServerController.MyBaseLv;
        if (team.groupType == 0 && level > GroupInfo.LowerTierTop)
        {
            Tip(Controller.interstellar_war_optimization12);
            return false;
        }

        if (team.groupType == 1 && level <= GroupInfo.LowerTierTop)
        {
            Tip(Controller.interstellar_war_optimization13);
            return false;
        }

        return true;
    }

    public static void ShowTeamFlag(Image? image, string flag) => SoldierHelper.SetIcon(image, flag);

    public static void ShowCountryFlag(Image? image, string flag)
    {
        if (image is not null && ViewCountryFlagLogic.GetFlag(flag) is { } sprite)
            image.Sprite = sprite;
    }

    public static void Gray(Button? button, bool gray) => AGameTools.MakeButtonGrayOrNormal(button, gray, canClick: !gray);
}

namespace Vorlund.Client.Alliances;

/// <summary>The reward panel's tab of the alliance's gifts: how many wait, how many the member may still open, and the way to them.</summary>
public sealed class AllianceGiftReward : UIViewDataBind
{
    public Label m_gotNumTxt = null!, m_gotVIPNumTxt = null!, m_canGetNumTxt = null!;
    public Button m_getAward = null!, m_goBtn = null!;
    public Node m_giftRed = null!;
    public bool unconformedFirstIntoUnionGiftFlag;

    public void OpenGift()
    {
        if (unconformedFirstIntoUnionGiftFlag && ViewHUDLogic.Instance is { firstIntoUnionGift: true } hud)
            (unconformedFirstIntoUnionGiftFlag, hud.firstIntoUnionGift) = (false, false);
        ACustomExpression.ShowView("allianceGiftView");
    }

    public void InitGift()
    {
        AGameTools.AddListener(m_getAward, OpenGift);
        AGameTools.AddListener(m_goBtn, OpenGift);
        if (AllianceRewardView.Instance is { } panel)
            panel.redPointRefresh += Refresh;
        Refresh();
    }

    /// <summary>The mark, the count waiting and the opens left, each time the gifts' dialog closes on what was opened there.</summary>
    private void Refresh()
    {
        RefreshRedPoint();
        gotNum();
        gotVIPNum();
    }

    /// <summary>Today's free opens: left of all.</summary>
    public void gotNum()
    {
        var opened = UnionInfo.UserUnion.GetUserSelf()?.memberGift.gotNum ?? 0;
        var (left, total) = ViewUnionGiftLogic.FreeOpensLeft(MilitaryRankController.GetInstance().AddGiftNum, opened);
        m_gotNumTxt.Text = $"({AGameTools.NumTotalString("/", total, left)})";
    }

    /// <summary>Today's opens of the VIP allowance: left of all.</summary>
    public void gotVIPNum()
    {
        var opened = UnionInfo.UserUnion.GetUserSelf()?.memberGift.gotNum ?? 0;
        var (left, total) = ViewUnionGiftLogic.VipOpensLeft(ANetModulesDataAtlas.vipInfo.level, 0, opened);
        m_gotVIPNumTxt.Text = $"({AGameTools.NumTotalString("/", total, left)})";
    }

    protected override void StartEnd() => InitGift();

    protected override void OnDestroy()
    {
        if (AllianceRewardView.Instance is { } panel)
            panel.redPointRefresh -= Refresh;
        base.OnDestroy();
    }

    /// <summary>The mark shows while gifts wait and the member may open some today, or has not yet seen them.</summary>
    private void RefreshRedPoint()
    {
        if (!m_giftRed.Exists())
            return;
        var count = UnionInfo.UserUnion.CountUnopenedGifts();
        var hud = ViewHUDLogic.Instance;
        var claimable = hud?.GetUnionGiftResidualGetTime() ?? 0;
        var open = claimable != 0 || hud?.firstIntoUnionGift == true;
        m_giftRed.SetActive(count > 0 && open);
        if (count > 0 && open && hud is not null)
        {
            if (!hud.firstIntoUnionGift)
                hud.firstIntoUnionGift = true;
            if (claimable == 0 && hud.firstIntoUnionGift && !unconformedFirstIntoUnionGiftFlag)
                unconformedFirstIntoUnionGiftFlag = true;
        }
        m_canGetNumTxt.Text = AGameTools.GetStringContentFormat("unionreward2_tips1", count);
    }
}

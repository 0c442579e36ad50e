/*
 * Lets the player change one member's tax share by tapping or holding two buttons. StartBegin
 * hangs both on a LongPressListener, whose step callbacks go through Change and alter the bound
 * member and the label locally; the release callbacks then reach RefreshRate, which sends the
 * result. SetCell must bind a member first, as Change and RefreshRate do nothing without one.
 */
namespace Vorlund.Client.Alliances;

/// <summary>One member's share, with buttons that step it by a percent while they are held, and send it when let go.</summary>
public sealed class AllianceTaxDistributionCell : IUListItemView
{
    /// <summary>
    /// Shares are counted in tenths of a percent, so 10 is one percent: 125 means 12.5%, and one
    /// step up makes it 135.
    /// </summary>
    private const int Step = 10;
    private const float RepeatSeconds = 0.1f;

    public Image m_iconImg = null!;
    public Label m_postTxt = null!;
    public Label m_nameTxt = null!;
    public Label m_rateInput = null!;
    public Button m_subBtn = null!;
    public Button m_addBtn = null!;

    public DistrubutionMember? member;
    public Action? refreshCall;

    public override void SetData(object data, int index)
    {
    }

    public void SetCell(DistrubutionMember? entry, Action refresh)
    {
        // A null entry leaves the cell bound to, and showing, what it had before.
        if (entry is null)
            return;
        (member, refreshCall) = (entry, refresh);
        AGameTools.GetHeadIcon(m_iconImg, entry.iconId, entry.iconType, entry.iconName);
        m_postTxt.Text = entry.realPost;
        m_nameTxt.Text = entry.name;
        m_rateInput.Text = ShareText(entry.currPercent, decimals: 1);
    }

    public void SubDistribution(int steps) => Change(-steps);

    public void AddDistribution(int steps) => Change(steps);

    /// <summary>A tap shorter than one repeat still makes one step.</summary>
    public void SubDistributionPointDown(int total)
    {
        if (total == 0)
            SubDistribution(1);
        RefreshRate();
    }

    public void AddDistributionPointDown(int total)
    {
        if (total == 0)
            AddDistribution(1);
        RefreshRate();
    }

    public void RefreshRate()
    {
        if (member is not { } entry)
            return;
        // The entry is captured, so the reply still logs this member if the cell has been bound to
        // another since; refreshCall is read when the reply comes.
        AllianceBuildingController.Instance.ReDistributeTaxRate(_ =>
        {
            ADebug.Log($"member uid {entry.uid}");
            refreshCall?.Invoke();
        }, entry.uid, entry.currPercent, AllianceTaxDistributionView.Open?.Keyword ?? "");
    }

    protected override void StartBegin()
    {
        m_subBtn.Node.GetOrAddComponent<LongPressListener>().RegistAction(RepeatSeconds, SubDistribution, SubDistributionPointDown);
        m_addBtn.Node.GetOrAddComponent<LongPressListener>().RegistAction(RepeatSeconds, AddDistribution, AddDistributionPointDown);
    }

    private static string ShareText(int tenths, int decimals) =>
        AGameTools.FloatToPercentString(tenths / 1000f, decimals);

    private void Change(int steps)
    {
        if (member is not { } entry)
            return;
        // The entry itself is changed, so the view's member list sees the new share too. The clamp
        // cuts a step short at the ends: with a maxPercent of 300, 295 goes up to 300, and 5 goes
        // down to 0.
        entry.currPercent = Math.Clamp(entry.currPercent + Step * steps, 0, entry.maxPercent);
        m_rateInput.Text = ShareText(entry.currPercent, decimals: 0);
    }
}

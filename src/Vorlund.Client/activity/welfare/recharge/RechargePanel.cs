using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// A purchase activity of the welfare centre: its name, description and dates, and its tiers with their rewards and claims.
/// Each kind of activity is a panel of its own, which says what its tiers show.
/// </summary>
public abstract class RechargePanel<TInfo> : UIViewDataBind, IActivityPanel where TInfo : RechargeInfo
{
    private const string DateFormat = "MM/dd HH:mm";
    private const string HelpPrefix = "RechargeSingle_";

    /// <summary>Whether the next fill of the tiers scrolls them to the centre's place.</summary>
    public bool needDo = true;

    public TInfo? Record { get; private set; }

    public ListView? m_listView;

    protected abstract string Type { get; }

    /// <summary>The centre's refresh of a panel that it shows again.</summary>
    public virtual void RefreshDialog() => RefreshDialog(true);

    public void RefreshDialog(bool needOffectY)
    {
        if (Redraw(needOffectY))
            AfterRefresh();
    }

    /// <summary>Draws the panel anew from its record; false, drawing nothing, while there is none.</summary>
    protected bool Redraw(bool needOffectY)
    {
        needDo = needOffectY;
        StartBegin();
        if (Record is null)
            return false;
        RefreshDataBind();
        StartEnd();
        return true;
    }

    /// <summary>What follows a refresh: the welfare centre's tabs are drawn again, for their red points.</summary>
    protected virtual void AfterRefresh() => ViewNewActivityCenterLogic.instance.Live()?.RefeshTabList();

    /// <summary>The dates of a countdown in milliseconds, as the player's clock shows them.</summary>
    public static string Dates(BuildingTimer timer) =>
        GameUtility.ConvertLongToDateTime(timer.start).ToString(DateFormat, CultureInfo.InvariantCulture) + "-"
        + GameUtility.ConvertLongToDateTime(timer.last).ToString(DateFormat, CultureInfo.InvariantCulture);

    protected override void StartBegin()
    {
        Record = activityInfo.newActivityDetailInfoMapper.GetValueOrDefault(Type) as TInfo;
        m_listView ??= GetDataBind("tier_list")?.Inside<ListView>();
    }

    protected override void StartEnd()
    {
        if (Record is null || m_listView is null)
            return;
        m_listView.Adapter?.Destroy();
        var tiers = m_listView.Node.AddComponent<RechargeTierAdapter>();
        tiers.tiers = [.. Record.activityCellList];
        tiers.record = Record;
        m_listView.Adapter = tiers;
        if (needDo)
            ScrollToCentreOffset(m_listView);
    }

    /// <summary>How far the centre that shows the panel moves a list that it shows again.</summary>
    protected virtual float CentreOffsetY => ViewNewActivityCenterLogic.instance.Live()?.offectY ?? 0;

    /// <summary>Puts the tiers' content at the centre's offset, as far as the list reaches, without a glide.</summary>
    private void ScrollToCentreOffset(ListView list)
    {
        if (list.Node.GetComponentInParent<ScrollView>() is not { } scroll || !scroll.Content.Exists())
            return;
        scroll.Enabled = false;
        var content = scroll.Content;
        content.LocalPosition = content.LocalPosition with { Y = -CentreOffsetY };
        scroll.VerticalPosition = Math.Clamp(scroll.VerticalPosition, 0, 1);
        scroll.Enabled = true;
    }

    protected override void Bind(DataBind element)
    {
        if (Record is null)
            return;
        switch (element.key)
        {
            case "title":
                element.SetText(AGameTools.GetStringContentFormat(Record.summaryInfo?.name));
                break;
            case "desc":
                element.SetText(AGameTools.GetStringContentFormat(Record.summaryInfo?.desc));
                break;
            case "time":
                element.SetText(Dates(Record.timer));
                break;
            case "RechargeSingle_helpme":
                BindHelp(element);
                break;
            default:
                BindMore(element, Record);
                break;
        }
    }

    protected virtual void BindMore(DataBind element, TInfo record) { }

    /// <summary>The help of the player's country, if there is one; else the button hides.</summary>
    private static void BindHelp(DataBind element)
    {
        var country = PluginKits.Country.ToLowerInvariant();
        ADebug.Log("Country :" + country);
        var help = HelpPrefix + country.ToUpperInvariant();
        element.SetActive(AGameTools.HasStringContent(help));
        element.OnClick(() => AUIManager.ShowHelpTip("generalTips_detail", AGameTools.GetStringContentFormat(help)));
    }
}

/// <summary>The tiers of a purchase activity, in the record's order.</summary>
public sealed class RechargeTierAdapter : ListViewAdapter
{
    public List<NewActivityCell> tiers = [];
    public RechargeInfo? record;

    public override int GetCount() => tiers.Count;

    public override void FillItemData(Node item, int cellindex) => item.Require<NewRechargeRewardCell>().SetItem(tiers[cellindex], record);
}

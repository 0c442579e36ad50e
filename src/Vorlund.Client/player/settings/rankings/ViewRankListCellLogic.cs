/*
 * Fills one row of the ranking list from either a commander's or an alliance's entry, and answers
 * its buttons. FillData picks the layout by the entry's type, marks the player's own row, shows
 * the place and then reports the fill to ViewRankListAdapter, whose paging depends on that count.
 * The ids stored by the fill are what the buttons use later, so a row has to be filled before it
 * can be pressed.
 */
namespace Vorlund.Client.Player;

/// <summary>A ranked commander or alliance, with its place and the figure that it is ranked by.</summary>
public sealed class ViewRankListCellLogic : ListViewCell
{
    /// <summary>
    /// Order matters: an entry's index is the zero-based place at which SetPlace shows it.
    /// </summary>
    private static readonly string[] TopPlaces = ["panel_theFirst", "panel_theSecond", "panel_theThird"];

    public long tavId;
    public long unionID;
    public string unionString = "";

    public override void FillData(object data, int cellIndex)
    {
        if (data is Rank.Member commander)
            SetRankMember(commander);
        else if (data is UnionRank.Member alliance)
            SetUnionRankMember(alliance);
        // The player's own row, or the own alliance's, stands out by its stripe, as in the events' rankings.
        this["self_mark"].SetActive(data switch
        {
            Rank.Member ranked => ranked.uid == ANetModulesDataAtlas.userInfo.tavId,
            UnionRank.Member union => union.uid != 0 && union.uid == ANetModulesDataAtlas.userInfo.unionId,
            _ => false,
        });
        SetPlace(cellIndex);
        // LoadMore takes its next entry at this count and stops once a pass leaves it unchanged,
        // so without the increment a batch would end after one row.
        if (ViewRankListAdapter.instance.Live() is { } adapter)
            adapter.count++;
    }

    protected override void StartEnd()
    {
        var hero = this["btn_hero"].Button;
        hero.OnClick.Set(ShowCommander);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_alliance")
        {
            // The id is read when the action runs, not when it is bound, so it belongs to the
            // alliance last filled into the row.
            actionInModuleBegin += () =>
            {
                ViewUnionInfoLogic.searchUnionID = unionID;
                ANetModulesDataAtlas.comeFromUnion = false;
            };
        }
    }

    private void SetRankMember(Rank.Member member)
    {
        tavId = member.uid;
        this["panel_heroInfo"].SetActive(true);
        this["panel_allianceInfo"].SetActive(false);
        this["hero_name"].SetText(member.name);
        AGameTools.GetHeadIcon(this["hero_icon"].Image, member.iconId, member.iconType, member.iconName);
        // Only the value 1 counts as membership; otherwise the tag is hidden and the alliance's
        // name gives way to the localized "Not_available".
        var inAlliance = member.haveUnion == 1;
        this["heroAlliance_shortName"].SetText(inAlliance ? $"[{member.unionShortName}]" : "");
        // An empty tag would still hold its gap before the name.
        this["heroAlliance_shortName"].SetActive(inAlliance);
        this["heroAlliance_name"].SetText(inAlliance ? member.unionName : "Not_available".ToI18NString());
        this["Panel_btn_hero"].SetActive(true);
        this["Panel_btn_alliance"].SetActive(false);
        this["number"].SetText(member.value);
    }

    private void SetUnionRankMember(UnionRank.Member member)
    {
        (unionID, unionString) = (member.uid, member.unionName);
        this["panel_heroInfo"].SetActive(false);
        this["panel_allianceInfo"].SetActive(true);
        this["alliance_shortName"].SetText($"[{member.shortName}]");
        this["alliance_name"].SetText(member.unionName);
        this["CountryFlag"].Image.Sprite = ViewCountryFlagLogic.GetFlag(member.flagID);
        this["allianceMaster_name"].SetText(member.unionMasterName);
        AGameTools.GetSpriteWithIconListId(this["alliance_flag"].Image, member.iconName);
        this["Panel_btn_hero"].SetActive(false);
        this["Panel_btn_alliance"].SetActive(true);
        this["number"].SetText(member.value);
    }

    /// <summary>
    /// Takes a zero-based position: 2 lights "panel_theThird" and hides "panel_other", while 3
    /// clears the three marks and shows the number 4.
    /// </summary>
    private void SetPlace(int position)
    {
        foreach (var (index, mark) in TopPlaces.Index())
            this[mark].SetActive(index == position);
        var isOther = position >= TopPlaces.Length;
        this["panel_other"].SetActive(isOther);
        if (isOther)
            this["ranking_num"].SetText($"{position + 1}");
    }

    private void ShowCommander()
    {
        AUIManager.DestroyDialog("hero_info", immediate: true);
        // RequestUserInfo takes no argument, so the commander is selected here before the call.
        ANetModulesDataAtlas.selectedTavID = tavId;
        AGameTools.RequestUserInfo();
    }
}

/*
 * Draws one science of the alliance's list and leads its buttons to the donation and upgrade
 * dialogs. FillData takes the record and draws the whole cell through Render, while the Refresh
 * methods redraw a smaller part after a dialog has closed. A cell hands itself to a dialog through
 * that dialog's static scienceCell field, which has to be set before the dialog is created. Render
 * writes to labels that FormatString catches during binding, so binding has to come first.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// One science of the list: its name, level and icon, and whether it is locked, takes donations, is being researched or is
/// at its top level. Its buttons open the donation and research dialogs for it.
/// </summary>
public sealed class ViewUnionDonationCell : ListViewCell
{
    private const string DonateModule = "p_allianceScienceDonateBtn", UpgradeModule = "p_allianceScienceUpgradeBtn";

    /// <summary>
    /// Null until the first FillData, and again once RefreshUI no longer finds the science in the
    /// alliance's list; handlers that use it have to allow for that.
    /// </summary>
    public UnionScienceInfo? science;
    public int currentIndex;
    public Node? currentAdapter;
    public int localtionIndex;
    public bool reachMax;
    public SelfColor selfColor = null!;

    private Label scienceLockInfo = null!, scienceLevel = null!;

    /// <summary>The experience of all the stars of the next level has been given.</summary>
    public bool StarsFull => science is { nextLevelExp: > 0 } s && s.curExp >= s.nextLevelExp * Math.Max(s.starCount, 1);

    /// <summary>
    /// Writes the remaining time to the cell that Render stored in the timer's userData. It does
    /// nothing when the list's dialog is closed or that cell is gone, since the timer can outlast
    /// both.
    /// </summary>
    public static bool UpdateEverySecond(GameTimer timer)
    {
        if (!AUIManager.IsDialogOpen("allianceScience_store") || timer.userData is not ViewUnionDonationCell cell || !cell.Exists())
            return false;
        cell["time_need"].SetText(timer.GetTimeFormatString());
        return false;
    }

    public override void FillData(object data, int cellIndex, object adapter)
    {
        // Data of another type leaves the cell as it was.
        if (data is not UnionScienceInfo record)
            return;
        (science, currentIndex, currentAdapter) = (record, cellIndex, adapter as Node);
        // A nextLevelExp of 0 marks the top level throughout: there is nothing left to donate
        // towards.
        reachMax = record.nextLevelExp == 0;
        Render(record, full: true);
    }

    /// <summary>Draws the science again after a dialog opened from here has closed.</summary>
    public void Refresh()
    {
        // A partial draw leaves the second name, the text colours and the final panel switch of
        // Render as the last full draw set them.
        if (science is not null)
            Render(science, full: false);
    }

    /// <summary>Draws the cell again with a science as the alliance holds it now, after a dialog opened from here has closed.</summary>
    public void Refresh(string scienceId)
    {
        if (UnionInfo.UserUnion.scienceList.Find(held => held.id == scienceId) is not { } now)
            return;
        // The held record is replaced before drawing, so that later clicks and StarsFull work from
        // the current values too.
        science = now;
        Refresh();
    }

    public void RefreshUI()
    {
        if (science is null)
            return;
        // Looked up by id, because the list may hold a new record for the same science. If it is
        // gone, the field becomes null and the cell keeps its last drawing.
        science = UnionInfo.UserUnion.scienceList.Find(held => held.id == science.id);
        if (science is not null)
            FillData(science, currentIndex, currentAdapter!);
    }

    /// <summary>Opens the donation dialog for this science, as its button would.</summary>
    public void DoClick() => StartRoutine(ClickSoon());

    protected override void Bind(DataBind element)
    {
        // Runs for every element before the switch, because the FormatString override is where the
        // two labels that Render needs are caught.
        FormatString(element);
        switch (element.key)
        {
            case "btn_donate":
                element.OnClick(OpenDonation);
                break;
            case "btn_upgrade":
                element.OnClick(OpenUpgrade);
                break;
            case "btn_research":
                // The choice is made at the click and not at binding, as the record can change in
                // between.
                element.OnClick(() =>
                {
                    if (science is { isLevelUp: true })
                        OpenUpgrade();
                    else
                        OpenDonation();
                });
                break;
            case "unlock_button":
                element.OnClick(() => ACommonDialogUtils.Instance.ShowInternationalTip("union_level_not_enought_to_unlock_tech"));
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // These two buttons do not go through OpenDonation, so the cell is handed over in the hook
        // instead; without it the dialog would show the science of an earlier cell.
        if (element.key is "btn_science" or "btn_max")
            actionInModuleBegin += () => ViewUnionScienceDonationLogic.scienceCell = this;
    }

    protected override string FormatString(DataBind element)
    {
        if (element.key == "lock_level")
            scienceLockInfo = element.Text;
        else if (element.key == "science_level")
            scienceLevel = element.Text;
        return base.FormatString(element);
    }

    private void OpenDonation()
    {
        // Set before the module starts, because the dialog reads its science from this cell in
        // OnCreate.
        ViewUnionScienceDonationLogic.scienceCell = this;
        DoModule(DonateModule);
    }

    private void OpenUpgrade()
    {
        ViewUpgradeUnionScienceLogic.scienceCell = this;
        DoModule(UpgradeModule);
    }

    private IEnumerator ClickSoon()
    {
        yield return Wait.Seconds(0.1f);
        OpenDonation();
    }

    private void Render(UnionScienceInfo record, bool full)
    {
        // Ties the science's countdown to the cell that drew it last, which is where
        // UpdateEverySecond writes. Without a timer nothing is assigned.
        record.timer?.linkTimer?.userData = this;
        var tech = record.Row;
        // A science without a table row shows its id as its name, has no icon id, and counts as
        // unlocked because RequiredLevel gives 0.
        var name = tech?.name ?? record.id;
        this["science_name"].SetLocalized(name);
        if (full)
            this["science_name2"].SetLocalized(name);
        scienceLevel.Text = AGameTools.GetStringContentFormat("lv_s", record.level);
        this["science_icon"].SetIcon(tech?.iconId ?? "");
        var locked = false;
        // Running research skips the level check, so locked stays false and the names get the
        // unlocked colour.
        if (record.isLevelUp)
        {
            this["Panel_normal"].SetActive(false);
            this["panel_levelup"].SetActive(true);
            this["panel_upgrading"].SetActive(true);
            this["btn_upgrade"].SetActive(false);
            AGameTools.MakeButtonGrayOrNormal(this["btn_research"].Button, gray: true);
            // Written at once, so that the time is right before the timer's next tick.
            if (record.timer?.linkTimer is { } timer)
                this["time_need"].SetText(timer.GetTimeFormatString());
        }
        else
        {
            if (full)
                this["panel_levelup"].SetActive(false);
            locked = RenderState(record);
        }
        if (!full)
            return;
        this["panel_normal"].SetActive(!locked);
        var color = locked ? selfColor.selfColor : selfColor.otherColor;
        foreach (var key in new[] { "science_name", "science_name2", "lock_level" })
            this[key].Text.Color = color;
    }

    /// <summary>Shows the locked, donating or top-level panels; true when the alliance's level is too low.</summary>
    private bool RenderState(UnionScienceInfo record)
    {
        // A first limit of "a:5" gives 5: an alliance at level 4 is locked out, one at level 5 is
        // not. A missing or unreadable limit gives 0.
        var required = RequiredLevel(record.Row);
        var locked = UnionInfo.UserUnion.level < required;
        this["Panel_unlock"].SetActive(locked);
        if (locked)
        {
            scienceLockInfo.Text = AGameTools.GetStringContentFormat("allianceScience_lock", required);
        }
        else if (record.nextLevelExp != 0)
        {
            this["Panel_max"].SetActive(false);
            this["Panel_normal"].SetActive(true);
            this["panel_upgrading"].SetActive(false);
            FillStar(record);
            AGameTools.MakeButtonGrayOrNormal(this["btn_research"].Button, gray: false);
        }
        else
        {
            this["Panel_max"].SetActive(true);
            this["Panel_normal"].SetActive(false);
            this["panel_upgrading"].SetActive(false);
        }
        // StarsFull reads the science field and not the record passed in, so callers must store
        // the record in the field before they draw it. Of the three buttons below at most one is
        // shown, and none at the top level.
        var full = !locked && StarsFull;
        this["btn_upgrade"].SetActive(full);
        this["unlock_button"].SetActive(locked);
        this["btn_research"].SetActive(!locked && record.nextLevelExp != 0 && !full);
        return locked;
    }

    /// <summary>The alliance level that the first entry of the science's limits names after its ":".</summary>
    public static int RequiredLevel(Tech? tech) =>
        tech?.limitation is [var first, ..] && first.Split(':') is [_, var level, ..]
        && int.TryParse(level, CultureInfo.InvariantCulture, out var required) ? required : 0;

    /// <summary>Lights a star for each star's worth of experience, and fills the bar across them.</summary>
    public void FillStar(UnionScienceInfo record)
    {
        var stars = this["Panel_normal"].Node.Children.FirstOrDefault()?.Children ?? [];
        // At 100 experience a star, 200 lights two stars. The check keeps the top level, where the
        // cost is 0, from dividing by zero.
        var lit = record.nextLevelExp > 0 ? record.curExp / record.nextLevelExp : 0;
        foreach (var (index, star) in stars.Index())
        {
            star.SetActive(index < record.starCount);
            star.FindDescendant("complete")?.SetActive(index < lit);
        }
        this["fillImg"].Image.FillAmount = StarSections(this["Panel_normal"].Node, record.starCount)
            .Refresh(record.curExp, record.nextLevelExp);
        this["science_jinduzhi"].SetText(AGameTools.NumTotalString("/", record.nextLevelExp, record.curExp));
    }

    /// <summary>The bar's sections, one for each star, each worth one star's experience.</summary>
    public static BarDefine StarSections(Node bar, int stars)
    {
        var sections = bar.GetOrAddComponent<BarDefine>();
        // Raised to at least 1, so that the share below stays finite and the bar has a section.
        // Five stars give five splits of 0.2.
        stars = Math.Max(stars, 1);
        sections.m_sections = stars;
        sections.splits = [.. Enumerable.Repeat(1f / stars, stars)];
        sections.values = [.. Enumerable.Repeat(1f, stars)];
        return sections;
    }
}

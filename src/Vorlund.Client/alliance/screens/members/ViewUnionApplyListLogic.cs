/*
 * Shows the applicants held in UnionInfo.UserUnion.applyInfoList, or a separate panel when there
 * are none. The screen redraws after binding and at each alliance update while it is enabled. The
 * adapter supplies the list's items, and each cell draws one applicant and remembers its index.
 * Pressing a cell's button turns that index into selectedApplier for the action that follows.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The players who have applied to the alliance, to be accepted or refused. Each header of the alliance redraws it.</summary>
public sealed class ViewUnionApplyListLogic : UIViewDataBind
{
    public static ViewUnionApplyListLogic? instance;

    public Node panelNobody = null!, panelSomebody = null!;
    public ListView listViewInstance = null!;

    public static ViewUnionApplyListLogic? Instance => instance.Live();

    /// <summary>
    /// Uses the two panels and the list that Bind fills, so it must not run before binding. The
    /// panels exclude each other: a count of 0 shows one, 1 or more the other.
    /// </summary>
    public void Redraw()
    {
        var count = UnionInfo.UserUnion.applyInfoList.Count;
        panelNobody.SetActive(count == 0);
        panelSomebody.SetActive(count > 0);
        listViewInstance.Show<ViewUnionApplyListAdapter>();
    }

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "panel_text":
                panelNobody = element.Node;
                break;
            case "Panel_list":
                panelSomebody = element.Node;
                break;
            case "applyList":
                listViewInstance = element.Inside<ListView>();
                break;
        }
    }

    protected override void StartEnd() => Redraw();

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnUserUnionInfoDataUpdate += OnUserUnionUpdate;
    }

    /// <summary>
    /// Takes the handler off the static event, which would otherwise keep redrawing a disabled
    /// screen.
    /// </summary>
    protected override void OnDisable()
    {
        UnionInfo.OnUserUnionInfoDataUpdate -= OnUserUnionUpdate;
        base.OnDisable();
    }

    private void OnUserUnionUpdate() => Redraw();
}

/// <summary>The applicants, as the alliance's header lists them.</summary>
public sealed class ViewUnionApplyListAdapter : ItemsAdapter<UnionApplyInfo>
{
    protected override IEnumerable<UnionApplyInfo> LoadItems() => UnionInfo.UserUnion.applyInfoList;
}

/// <summary>An applicant: portrait, name and power, and the buttons that choose them first.</summary>
public sealed class ViewUnionApplyListMapper : ListViewCell
{
    public static ViewUnionApplyListMapper? Instance;

    public int applierIndex;

    public override void FillData(object data, int cellIndex)
    {
        Instance = this;
        var applicant = (UnionApplyInfo)data;
        // Kept for the buttons, whose actions run later and have no access to the data passed
        // here.
        applierIndex = cellIndex;
        // The portrait is drawn only for icon type 0 with an id that fits a byte: "12" works,
        // while "300" or a word leaves the picture as it was.
        if (applicant.iconType == 0 && byte.TryParse(applicant.iconId, CultureInfo.InvariantCulture, out var head))
            AGameTools.GetHeadIcon(this["player_head"].Image, head, 0);
        this["player_name"].SetText(applicant.name);
        this["player_fight"].SetText($"{applicant.fight}");
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The three buttons share this step, so the applicant is chosen whichever is pressed. The
        // index is looked up in the list as it stands at the press; one past the end gives the
        // default value and does not throw.
        if (element.key is "btn_cell" or "Btn_agree" or "Btn_refuse")
            actionInModuleBegin += () => ANetModulesDataAtlas.selectedApplier =
                UnionInfo.UserUnion.applyInfoList.ElementAtOrDefault(applierIndex);
    }
}

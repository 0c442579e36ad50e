/*
 * Supplies the help view's list with requests and draws the row of a request. The rows come from
 * the list that ViewUnionHelpMessagesLogic holds, which it replaces before it calls Initialize
 * again, so adapter and view work from the same requests. That view also reads the request kept in
 * a row to decide whether the row stays.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The requests that the help view last listed.</summary>
public sealed class ViewUnionHelpMessagesAdapter : ItemsAdapter<UnionHelperInfo>
{
    public static ViewUnionHelpMessagesAdapter? instance;

    public override void Initialize()
    {
        instance = this;
        base.Initialize();
    }

    /// <summary>
    /// Without a live view the requests are taken from the alliance itself.
    /// </summary>
    protected override IEnumerable<UnionHelperInfo> LoadItems() =>
        ViewUnionHelpMessagesLogic.Instance?.helperInfoList ?? UnionInfo.UserUnion.GetUnionHelperList();
}

/// <summary>A help request: who asks, for what, and how many have helped.</summary>
public sealed class ViewUnionHelpMessageCell : ListViewCell
{
    public UnionHelperInfo unionHelperInfo = new();

    public override void FillData(object data, int cellIndex)
    {
        var request = unionHelperInfo = (UnionHelperInfo)data;
        this.cellIndex = cellIndex;
        this["btn_help"].SetActive(!request.IsOwn);
        Node.FindDescendant("bgm")?.SetActive(request.IsOwn);
        if (request.iconType == 0 && byte.TryParse(request.iconId, CultureInfo.InvariantCulture, out var head))
            AGameTools.GetHeadIcon(this["herohead"].Image, head, 0);
        this["heroName"].SetText(request.name);
        this["text_help"].SetText(request.des);
        this["number_help"].SetText(AGameTools.NumTotalString("/", request.helperMaxSize, request.helperSize));
        // The cast avoids whole-number division, so 3 of 10 gives 0.3, and a maximum of 0 divides
        // by 1 instead.
        this["help_progressBar"].Slider.Value = (float)request.helperSize / Math.Max(request.helperMaxSize, 1);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_help")
            actionInModuleBegin += () => ANetModulesDataAtlas.selectedHelper = unionHelperInfo;
    }
}

/*
 * Runs the skin screen around BaseSkinManager.SelectId. StartBegin subscribes, selects the skin in
 * use, fills the row and scrolls to it. UpdateUI rebuilds the row after payments and data changes,
 * then raises BaseSkinSelectChanged, which brings cells and large view up to date together.
 * NotifySelectChanged answers that event by choosing the panel and redrawing the large picture.
 */
namespace Vorlund.Client.City;

/// <summary>
/// The skins of the Command Centre: a row of them to pick from, the picked one large, and below it either its properties
/// (an owned skin, or the default one) or what it takes to make it.
/// </summary>
public sealed class BaseSkinView : UIViewDataBind
{
    public const string DialogName = "BaseSkinView";
    private const float PopSeconds = 0.3f;

    public Label nameText = null!;
    public Image icon = null!;
    public Node modelContainer = null!;
    public Button switchBtn = null!;
    public Node cityBG = null!, worldBG = null!;
    public ScrollView scrollRect = null!;
    public Node container = null!;
    public Template cell = null!;
    public Node leftArrow = null!, rightArrow = null!;
    public BaseSkinSynthesisUI synthesisPanel = null!;
    public BaseSkinPropertyUI propertyPanel = null!;

    private static BaseSkinManager Skins => BaseSkinManager.Instance;

    public void UpdateUI()
    {
        // One entry goes in front of ShowSkinList, so the list's skin at index 2 sits in cell 3;
        // ScrollToSelected counts on this shift.
        var ids = new List<string> { "" };
        ids.AddRange(Skins.ShowSkinList);
        while (container.ChildCount < ids.Count)
            cell.Instantiate(container);
        foreach (var (index, child) in container.Children.ToList().Index())
        {
            // Cells are reused and not destroyed, so those left over from a longer list are
            // hidden.
            child.SetActive(index < ids.Count);
            if (index < ids.Count)
                child.Require<BaseSkinCell>().UpdateUI(ids[index]);
        }

        // Raised even if the selection is unchanged, because the data may not be: a skin just
        // composed has to move from the synthesis panel to the property panel.
        EventDispatcher.TriggerEvent(VX3EventName.BaseSkinSelectChanged, Skins.SelectId);
    }

    public void NotifySelectChanged(string skinId)
    {
        // This test also guards propertyPanel.UpdateUI, which expects an owned or default skin.
        var owned = BaseSkinManager.IsDefaultSkin(skinId) || Skins.DataSource.Exists(skin => skin.id == skinId);
        propertyPanel.Node.SetActive(owned);
        synthesisPanel.Node.SetActive(!owned);
        if (owned)
            propertyPanel.UpdateUI(skinId);
        else
            synthesisPanel.UpdateUI(skinId);

        var row = BaseSkinManager.IsDefaultSkin(skinId) ? null : ADataAtlasManager.GetDataWithTypeById<SkinData>(skinId);
        nameText.Text = (row?.name ?? "main_base_skin_2").ToI18NString();
        icon.Node.SetActive(true);
        modelContainer.SetActive(false);
        AGameTools.SetImageSprite(icon, row?.icon ?? "cityskin_shizhengting");
        // Starting from zero replays the pop on each call, so it also runs after a data change and
        // not just after a tap.
        icon.Node.LocalScale = Vector3.Zero;
        icon.Node.TweenScale(Vector3.One * 1.3f, PopSeconds).WithEase(Ease.OutBack);
    }

    protected override void StartBegin()
    {
        var inWorld = ASceneManager.isInWorld;
        cityBG.SetActive(!inWorld);
        worldBG.SetActive(inWorld);
        // The two backgrounds start out opposite and flip together, so one of them is always
        // showing.
        switchBtn.OnClick.Add(() => (cityBG.Active, worldBG.Active) = (!cityBG.Active, !worldBG.Active));
        EventDispatcher.AddEventListener(VX3EventName.ServerPaySuccess, UpdateUI);
        EventDispatcher.AddEventListener(VX3EventName.BaseSkinDataChanged, UpdateUI);
        EventDispatcher.AddEventListener<string>(VX3EventName.BaseSkinSelectChanged, NotifySelectChanged);
        WhenDestroyed(() =>
        {
            EventDispatcher.RemoveEventListener(VX3EventName.ServerPaySuccess, UpdateUI);
            EventDispatcher.RemoveEventListener(VX3EventName.BaseSkinDataChanged, UpdateUI);
            EventDispatcher.RemoveEventListener<string>(VX3EventName.BaseSkinSelectChanged, NotifySelectChanged);
        });
        // The listeners are added before this point so that the event raised by UpdateUI reaches
        // the large view. Scrolling comes last because it counts the active cells.
        Skins.SelectId = Skins.CurrentId;
        UpdateUI();
        ScrollToSelected();
    }

    protected override void OnUpdate()
    {
        // At least 1, since the count is a divisor below.
        var count = Math.Max(1, container.Children.Count(child => child.Active));
        var position = scrollRect.HorizontalPosition;
        var overflows = container.Width > scrollRect.Node.Width + 1;
        // The arrows allow half a cell's share at either end: with 5 cells, the left one shows
        // beyond 0.1 and the right one below 0.9.
        leftArrow.SetActive(overflows && position > 0.5f / count);
        rightArrow.SetActive(overflows && position < (count - 0.5f) / count);
    }

    private void ScrollToSelected()
    {
        // The default skin goes to the first cell and a listed one to its index plus 1; a skin
        // missing from the list gives -1 + 1 and also lands on the first.
        var index = Math.Max(0, Skins.ShowSkinList.IndexOf(Skins.SelectId) + (BaseSkinManager.IsDefaultSkin(Skins.SelectId) ? 0 : 1));
        var count = container.Children.Count(child => child.Active);
        // The last cell has to give 1, hence count - 1: cell 3 of 5 gives 0.75, or 0.25 in a
        // right-to-left language. A single cell would divide by zero, so it takes 0.
        var position = count <= 1 ? 0 : (float)index / (count - 1);
        scrollRect.HorizontalPosition = ALocalizeManager.Instance.IsRtl ? 1 - position : position;
    }
}

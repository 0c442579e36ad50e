namespace Vorlund.Client.Shops;

/// <summary>
/// A strip of banners that pages sideways, with a mark for each page. With a delay it turns by itself, back and forth, and rests
/// one turn longer on the first and the last page; it goes on from wherever the player left it.
/// </summary>
public sealed class SlideBannerToggleGroup : Component
{
    public ListViewDiff list = null!;
    public List<Toggle> toggleArray = [];

    private float switchDelay;
    private float waited;
    private bool isForward = true;

    public void Show(RowBlock row)
    {
        var banners = row.bannerList.Where(banner => ProtoExpression.IsConditionTrue(banner.bannerCondition)).ToList();
        for (var i = 0; i < toggleArray.Count; i++)
            toggleArray[i].Node.SetActive(i < banners.Count && banners.Count > 1);
        var adapter = list.Show<ChargesShopSliderAdapter>();
        (adapter.rowBlock, adapter.banners) = (row, banners);
        list.Node.Parent?.GetComponent<ScrollView>()?.OnValueChanged.Add(_ => MarkPage());
        (switchDelay, waited, isForward) = (row.blockChangeDelay, 0, true);
        MarkPage();
    }

    /// <summary>The next page of a strip that turns by itself: forward to the end, then back to the start.</summary>
    public static int NextPage(int current, int count, ref bool isForward)
    {
        var index = current + (isForward ? 1 : -1);
        if (index >= count)
            (index, isForward) = (index - 1, false);
        if (index < 0)
            (index, isForward) = (index + 1, true);
        return index;
    }

    protected override void OnUpdate()
    {
        if (switchDelay <= 0 || list.Adapter is not { } adapter || adapter.GetCount() < 2)
            return;
        waited += Clock.DeltaTime;
        if (waited < switchDelay)
            return;
        waited = 0;
        list.GotoIndex(NextPage(list.GetCurrentIndex(), adapter.GetCount(), ref isForward));
    }

    private void MarkPage()
    {
        var current = list.GetCurrentIndex();
        for (var i = 0; i < toggleArray.Count; i++)
            toggleArray[i].IsOn = i == current;
    }
}

/// <summary>The banners of a strip, each in the template of its kind.</summary>
public sealed class ChargesShopSliderAdapter : ListViewAdapter
{
    public RowBlock rowBlock = new();
    public List<Banner> banners = [];

    public override int GetCount() => banners.Count;

    public override int GetCellPrefabIndex(int index) => ChargeShopBanner.SliderIndexOf(banners[index].bannerPrefabName);

    public override void FillItemData(Node item, int cellindex)
    {
        item.Height = rowBlock.blockHeight;
        item.GetComponent<ChargeShopBanner>()?.Setup(banners[cellindex]);
    }
}

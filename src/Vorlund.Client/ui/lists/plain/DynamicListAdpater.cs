namespace Vorlund.Client.UI;

/// <summary>A sample adapter for <see cref="DynamicListView"/>: numbered rows, and ten more with each load.</summary>
public sealed class DynamicListAdpater : ListViewAdapter
{
    private const int PageSize = 10;
    private const float LoadSeconds = 2;

    public int count = 20;

    public override void Initialize() => (listview as DynamicListView)?.OnLoadPostFunc = OnLoadPost;

    public override int GetCount() => count;

    public override void FillItemData(Node item, int cellindex) => item.GetComponentInChildren<Label>()?.Text = $"<<<{cellindex}>>>";

    public IEnumerator OnLoadPost()
    {
        count += PageSize;
        yield return Wait.Seconds(LoadSeconds);
    }
}

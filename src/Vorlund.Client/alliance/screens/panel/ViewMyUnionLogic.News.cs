namespace Vorlund.Client.Alliances;

// The newest line of the alliance's news in the slot of its colour, and the page of all its news.
public sealed partial class ViewMyUnionLogic
{
    private static readonly string[] NewsColours = ["red", "green", "blue"];

    /// <summary>Shows the newest line of news in the slot of its colour.</summary>
    public void RefreshUnionNews()
    {
        ShowNewsList();
        if (UnionInfo.unionNewsList is not [var newest, ..])
        {
            foreach (var slot in unionNewsList)
                slot.newsPanel?.SetActive(false);
            return;
        }
        if (StringContentHelper.Find(newest.stringcontentID) is null)
            return;
        var shown = newest.color switch { 1 => 0, 2 => 1, _ => 2 };
        foreach (var (index, slot) in unionNewsList.Index())
            slot.newsPanel?.SetActive(index == shown);
        unionNewsList[shown].newsInfo?.Text = UnionNewsText.Of(newest);
        unionNewsList[shown].newsTime?.Text = AGameTools.ServerTime2HUDTime(newest.time).ToString("HH:mm", CultureInfo.InvariantCulture);
    }

    private bool BindSlot(DataBind element)
    {
        foreach (var (index, colour) in NewsColours.Index())
        {
            var slot = unionNewsList[index];
            if (element.key == $"panel_newsBg_{colour}")
                slot.newsPanel = element.Node;
            else if (element.key == $"text_news_{colour}")
                slot.newsInfo = element.Text;
            else if (element.key == $"time_news_{colour}")
                slot.newsTime = element.Text;
            else
                continue;
            return true;
        }
        return false;
    }

    private void ShowNews(bool isShown)
    {
        this["panel_alliance"].SetActive(!isShown);
        this["panel_news"].SetActive(isShown);
        if (isShown)
            ShowNewsList();
    }

    private void ShowNewsList()
    {
        this["news_empty"].SetActive(UnionInfo.unionNewsList.Count == 0);
        this["news_list"].Inside<AListView>().Show<ViewUnionNewsAdapter>();
    }

    /// <summary>A slot of the news line, one to a colour.</summary>
    public sealed class UnionNews
    {
        public Node? newsPanel;
        public Button? newsButton;
        public Label? newsInfo;
        public Label? newsTime;
    }
}

namespace Vorlund.Client.Activities;

/// <summary>The closing page of a season: a list of its sections, each opening onto its reward lines, and a last line.</summary>
public sealed class SeasonActivityInfo_End : UIViewDataBind
{
    public static SeasonActivityInfo_End? instance;

    public ListViewProForSeasonEnd? listViewInstance;

    public static SeasonActivityInfo_End? Instance => instance.Live();

    /// <summary>Fills the list from the page that the season's end last brought.</summary>
    public void RefreshList()
    {
        if (!listViewInstance.Exists())
            return;
        if (listViewInstance.Adapter is null)
            listViewInstance.Adapter = listViewInstance.Node.AddComponent<SeasonActivityInfo_EndAdapter>();
        listViewInstance.Initialize(OnComplete1);
    }

    /// <summary>Opens or closes each section by the list's flags, and turns its arrow to match.</summary>
    public void OnComplete1()
    {
        ADebug.Log("OnComplete1");
        if (!listViewInstance.Exists())
            return;
        for (var group = 0; group < listViewInstance.triggerArray.Length && group < listViewInstance.mainCount; group++)
        {
            var open = listViewInstance.triggerArray[group];
            listViewInstance.SwitchMinorGroup(group, open);
            if (listViewInstance.itemMainList[group].GetComponentInChildren<SeasonActivityInfoEndTitleMapper>(includeInactive: true) is { } title)
            {
                title.open?.SetActive(open);
                title.close?.SetActive(!open);
            }
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "ListView_endList")
            listViewInstance = element.Inside<ListViewProForSeasonEnd>();
    }
}

using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.CrossServer;

/// <summary>Every ruin across servers with its buff, its holder and where it stands, and a way to fly there.</summary>
public sealed class CrossRuinsDetailView : UIViewDataBind
{
    public static CrossRuinsDetailView? instance;

    public UQVSimpleListView m_listView = null!;
    public ActivityDetailInfo? detailInfo;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    /// <summary>
    /// The ruins' panel stays in sight after another tab is tapped, until that tab's details come: the list that it opens
    /// meanwhile is of the ruins that it shows, for the chosen activity has no details yet.
    /// </summary>
    protected override void StartEnd()
    {
        var type = activityInfo.curActivityTypeStr;
        detailInfo = activityInfo.activityDetailInfoMapper.GetValueOrDefault(type);
        if (detailInfo is not CrossRuinsActivityInfo && ActivityCrossRuinsLogin.ShownRecord is { } shown)
            detailInfo = shown;
        if (detailInfo is null)
        {
            ADebug.LogError(type + " is Null !");
            return;
        }

        NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, detailInfo.bigImage);
        m_listView.ReturnAllItemToPool(iscache: true);
        if (detailInfo is CrossRuinsActivityInfo ruins)
            m_listView.SetData(ruins.cityList);
    }

    protected override void OnDisable()
    {
        HttpDownloadManager.Instance.ClearDownloadQueue();
        base.OnDisable();
    }
}

/// <summary>A ruin of the list: its name, its first buff, its holder coloured by whose it is, its place and the flight to it.</summary>
public sealed class CrossRuinsCityDetailListItem : IUListItemView
{
    public Label buildName = null!, buffDesInfo = null!, buffValueInfo = null!, unionName = null!, m_pos = null!;
    public Node lightObj = null!;
    public Button gotoBtn = null!;
    public int m_posX, m_posY;

    public override void SetData(object data, int index) => SetItem((CrossRuinsCityInfo)data, index);

    public void SetItem(CrossRuinsCityInfo city, int index)
    {
        buildName.Text = city.cityName.ToI18NString();
        buffDesInfo.Text = city.BuffNameList.FirstOrDefault() ?? "";
        buffValueInfo.Text = city.BuffValueList.FirstOrDefault() ?? "";
        ShowHolder(unionName, city);
        lightObj.SetActive(index % 2 == 0);
        var point = city.pointStr.Split(',');
        m_posX = point.Length == 2 && int.TryParse(point[0], CultureInfo.InvariantCulture, out var x) ? x : 0;
        m_posY = point.Length == 2 && int.TryParse(point[1], CultureInfo.InvariantCulture, out var y) ? y : 0;
        m_pos.Text = "(X:" + m_posX.ToString(CultureInfo.InvariantCulture) + " Y:" + m_posY.ToString(CultureInfo.InvariantCulture) + ")";
        gotoBtn.OnClick.Set(Goto);
        Node.SetActive(true);
    }

    /// <summary>A free ruin in grey; the player's alliance's in green, anybody else's in red.</summary>
    public static void ShowHolder(Label label, CrossRuinsCityInfo city)
    {
        if (city.unionName.Length == 0)
        {
            label.Text = "OrePurifier_paramNameList_1".ToI18NString();
            label.Color = AGameConst.ColorRGB_Gray;
            return;
        }

        var union = userInfo.unionId;
        label.Text = "[" + city.unionName + "]";
        label.Color = union >= 1 && union == city.unionId ? AGameConst.ColorRGB_Green : AGameConst.ColorRGB_Red;
    }

    /// <summary>Leaves the dialogs and flies to the ruin, on the world map first when the city is shown.</summary>
    private void Goto()
    {
        AUIManager.CloseAllButMainScreen();
        TerritoryFlights.GoTo(new Vector2(m_posX, m_posY), needArrow: true);
    }
}

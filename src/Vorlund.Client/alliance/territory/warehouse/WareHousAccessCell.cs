namespace Vorlund.Client.Alliances;

/// <summary>
/// One resource of the warehouse dialog: a slider and one-step buttons over the amount chosen. When storing, each change asks
/// the dialog how much of today's room it may take.
/// </summary>
public sealed class WareHousAccessCell : UIViewDataBind
{
    public Label m_accessResTxt = null!;
    public Node enableFillArea = null!;
    public Button m_subBtn = null!;
    public Button m_addBtn = null!;
    public Slider m_slider = null!;
    public Node lockArea = null!;

    public string restype = "";
    public ResourceAccess? access;
    public Func<long, string, WareHousAccessCell, long>? sliderCall;
    public long lastMarchValue;

    /// <summary>The resource key of the row, which is also its node's name.</summary>
    public string name => Node.Name;

    /// <summary>A take-out row.</summary>
    public void SetCell(ResourceAccess row, string key)
    {
        Remember(row, key);
        sliderCall = null;
        m_slider.OnValueChanged.Set(value =>
        {
            row.currNum = (long)MathF.Ceiling(value);
            SetAccessResTxt();
        });
        enableFillArea.LocalScale = Vector3.One;
    }

    /// <summary>A store row, which may still take <paramref name="room"/> beyond what it has chosen.</summary>
    public void SetCell(ResourceAccess row, string key, long room, Func<long, string, WareHousAccessCell, long> onChange)
    {
        Remember(row, key);
        sliderCall = onChange;
        m_slider.OnValueChanged.Set(value => Change((long)MathF.Ceiling(value) - row.currNum));
        ScaleReach(room);
    }

    /// <summary>Shows how far the slider could still go with the room left.</summary>
    public void ScaleReach(long room)
    {
        if (access is null || sliderCall is null)
            return;
        var reach = m_slider.MaxValue == 0 ? 0 : Math.Clamp((m_slider.Value + room) / m_slider.MaxValue, 0, 1);
        enableFillArea.LocalScale = new Vector3(reach, 1, 1);
    }

    public void AddRes()
    {
        if (access is { } row && row.currNum < row.maxNum)
            Step(1);
    }

    public void SubRes()
    {
        if (access is { currNum: >= 1 })
            Step(-1);
    }

    protected override void StartBegin()
    {
        AGameTools.AddListener(m_addBtn, AddRes);
        AGameTools.AddListener(m_subBtn, SubRes);
    }

    private void Remember(ResourceAccess row, string key)
    {
        (access, restype) = (row, key);
        lockArea.SetActive(!row.isOpened);
        SetAccessResTxt();
    }

    private void Step(int change)
    {
        if (sliderCall is not null)
        {
            Change(change);
            return;
        }
        access!.currNum += change;
        SetAccessResTxt();
    }

    private void Change(long wanted)
    {
        if (access is not { } row || sliderCall is null)
            return;
        lastMarchValue = row.currNum;
        row.currNum += sliderCall(wanted, restype, this);
        SetAccessResTxt();
    }

    private void SetAccessResTxt()
    {
        if (access is not { } row)
            return;
        m_slider.MaxValue = row.maxNum;
        m_slider.SetWithoutNotify(row.currNum);
        m_accessResTxt.Text = AGameTools.NumTotalString("/", AGameTools.ToResourceString(row.maxNum),
            AGameTools.ToResourceString(row.currNum));
    }
}

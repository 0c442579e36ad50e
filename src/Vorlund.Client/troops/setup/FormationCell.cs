namespace Vorlund.Client.Troops;

/// <summary>Applies as much of a change of count as the capacity allows, and returns that much.</summary>
public delegate int FormationDelegate(int delta, FormationCell cell);

/// <summary>One soldier type of a march or a preset, with the controls for its count.</summary>
public sealed class FormationCell : IUListItemView
{
    public SoldierCell m_soldierCell = null!;
    public Label m_soldierNameTxt = null!, m_homeCountTxt = null!;
    public Button m_add = null!, m_reduce = null!;
    public Slider m_slider = null!;
    public TextField inputField = null!;
    public Node enableFillArea = null!;

    private FormationDelegate? m_sliderCall;
    private int remainder;

    public ExpeditionSoldier soldier { get; private set; } = null!;

    public Army fixedArmy => soldier.FixedArmy;

    public int currentCellMarchCount => soldier.soldierCount;

    public override void SetData(object data, int index) => SetCell((ExpeditionSoldier)data, 0, null);

    public void SetCell(ExpeditionSoldier shown, int freePlaces, FormationDelegate? sliderCall, Action? onFilled = null)
    {
        // A number that is being typed belongs to the soldier shown so far.
        if (inputField.IsFocused && shown != soldier)
            inputField.Unfocus();

        (soldier, m_sliderCall) = (shown, sliderCall);
        m_soldierCell.SetSoldierCell(fixedArmy);
        m_soldierNameTxt.Text = fixedArmy.armyName.ToI18NString();
        m_homeCountTxt.Text = $"/ {soldier.soldierMaxCount}";
        m_slider.OnValueChanged.RemoveAll();
        m_slider.MaxValue = soldier.soldierMaxCount;
        m_slider.OnValueChanged.Add(value => ChangeBy((int)MathF.Ceiling(value) - currentCellMarchCount));
        ShowCount();
        ShowReach(freePlaces);
        onFilled?.Invoke();
    }

    public void AddSoldier() => ChangeBy(1);

    public void SubSoldier() => ChangeBy(-1);

    /// <summary>Marks how far the slider can go with the places that are left.</summary>
    public void ShowReach(int freePlaces)
    {
        remainder = freePlaces;
        SoldierCounts.ShowReach(enableFillArea, soldier, freePlaces);
    }

    protected override void StartBegin()
    {
        m_add.OnClick.Add(AddSoldier);
        m_reduce.OnClick.Add(SubSoldier);
        inputField.OnEndEdit.Add(OnNumberTyped);
    }

    /// <summary>The typed number counts places, not soldiers.</summary>
    private void OnNumberTyped(string text)
    {
        var places = Math.Min(SoldierCounts.Parse(text), Math.Max(0, remainder) + fixedArmy.space * currentCellMarchCount);
        ChangeBy(SoldierCounts.Fitting(places, fixedArmy) - currentCellMarchCount);
    }

    private void ChangeBy(int request)
    {
        var before = currentCellMarchCount;
        request = Math.Clamp(before + request, 0, soldier.soldierMaxCount) - before;
        if (request != 0)
            soldier.soldierCount = before + (m_sliderCall?.Invoke(request, this) ?? request);
        ShowCount();
    }

    private void ShowCount() => SoldierCounts.Show(m_slider, inputField, currentCellMarchCount);
}

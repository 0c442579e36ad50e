namespace Vorlund.Client.UI;

/// <summary>An experience bar that counts a gain up over a set time and overflows into the next levels.</summary>
public sealed class BarAnimation : Component
{
    public Slider? scrollbar;
    public Image? scrollImg;
    public Label? scrollText;

    /// <summary>The seconds over which a gain is counted.</summary>
    public float time = 1;
    public float delayDo;

    /// <summary>The experience values are totals, which a level-up does not reset.</summary>
    public bool isAccumulate;

    private Action<int>? fullAction;
    private Action? TopAction;
    private Action? OverAction;
    private List<int> exps = [];
    private int addExp;
    private int frameAdd;

    public int level { get; private set; }
    public int currExp { get; private set; }
    public int maxExp { get; private set; }
    public float value { get; private set; }
    public bool top { get; private set; }
    public bool startdo { get; private set; }
    public bool isWait { get; private set; }

    /// <summary>The gain counted in the last frame.</summary>
    public int realAdd { get; private set; }

    private bool IsLastLevel => level >= exps.Count - 1;

    /// <summary>Sets the start. <paramref name="exps"/> holds the experience that each level needs.</summary>
    public void Init(int level, int currExp, List<int> exps,
        Action<int>? fullAction = null, Action? topAction = null, Action? overAction = null)
    {
        (this.level, this.currExp, this.exps) = (level, currExp, exps);
        (this.fullAction, TopAction, OverAction) = (fullAction, topAction, overAction);
        maxExp = exps[level];
        ShowFill((float)currExp / maxExp);
    }

    public void DoAddanimation(int exp)
    {
        isWait |= !startdo;
        addExp += exp;
        top = IsLastLevel;
        var frames = Clock.DeltaTime > 0 ? MathF.Max(1, MathF.Ceiling(time / Clock.DeltaTime)) : 1;
        frameAdd = (int)MathF.Ceiling(addExp / frames);
        StartRoutine(StartAfterDelay());
    }

    public void FullDo() => fullAction?.Invoke(level);

    /// <summary>Drops the gain still to count, without the end's callback, and leaves the bar where it stands.</summary>
    public void StopCount()
    {
        StopAllRoutines();
        (startdo, isWait, addExp, frameAdd, realAdd) = (false, false, 0, 0, 0);
    }

    protected override void OnUpdate()
    {
        if (!startdo || top)
            return;
        realAdd = Math.Min(frameAdd, addExp);
        addExp -= frameAdd;
        currExp += realAdd;
        if (currExp < maxExp)
            GerneralFill();
        else
            FullJudge();
        if (!top && addExp > 0)
            return;

        startdo = false;
        if (top)
            TopState();
        else
            realAdd = addExp = frameAdd = 0;
        OverAction?.Invoke();
    }

    private IEnumerator StartAfterDelay()
    {
        yield return Wait.Seconds(delayDo);
        startdo = true;
        isWait = false;
    }

    private void GerneralFill()
    {
        currExp = Math.Min(currExp, maxExp);
        scrollText?.Text = AGameTools.NumTotalString("/", maxExp, currExp);
        ShowFill((float)currExp / maxExp);
    }

    private void FullJudge()
    {
        if (IsLastLevel)
        {
            top = true;
            return;
        }
        level++;
        if (!isAccumulate)
            currExp -= maxExp;
        maxExp = exps[level];
        if (maxExp < currExp)
            FullJudge();
        GerneralFill();
        FullDo();
    }

    private void TopState()
    {
        ShowFill(1);
        TopAction?.Invoke();
    }

    private void ShowFill(float fill)
    {
        value = fill;
        scrollbar?.Value = fill;
        scrollImg?.FillAmount = fill;
    }
}

namespace Vorlund.Client.UI;

/// <summary>
/// Linked sliders for trading resources. Lowering one pays its worth into a pool, raising another spends from it, and the trade
/// can be made when the pool is empty.
/// </summary>
public sealed class GearSliderGroup : Component
{
    /// <summary>A debt smaller than this is rounding.</summary>
    private const double PoolTolerance = 10;

    public GearSlider[] gearSliderArray = [];

    /// <summary>Bars that show how far each slider can rise.</summary>
    public Node[] enableFillArray = [];

    /// <summary>The worth of one unit of each resource.</summary>
    public float[] ProportionArray = [];

    /// <summary>The tax on each unit gained.</summary>
    public float taxRate;
    public GearSliderAdapter adapter = null!;
    public Button? sliderDoneBtn;

    /// <summary>Told a slider's index, its count and the highest count that it may reach.</summary>
    public Action<int, long, long>? setEachGearSliderValue;
    public Action<long>? setGearSliderSumPool;

    private double sum;

    public long[] initCountArray { get; private set; } = [];

    public long[] countArray { get; private set; } = [];

    public long[] enableCountArray { get; private set; } = [];

    public double sumPool { get; private set; }

    public bool IsGearDone() => sumPool < 1;

    public long GetTaxWithIndex(int index) => (long)(Math.Max(0, countArray[index] - initCountArray[index]) * taxRate);

    /// <summary>Reads the starting counts again, and returns the sliders to them.</summary>
    public void Reset()
    {
        TakeCounts();
        ShowCounts();
        SetTradeButton();
    }

    public void ShowSumPool() => setGearSliderSumPool?.Invoke((long)sumPool);

    public void SetTradeButton() => AGameTools.MakeButtonGrayOrNormal(sliderDoneBtn, gray: !IsGearDone(), canClick: IsGearDone());

    protected override void OnStart()
    {
        TakeCounts();
        foreach (var (index, slider) in gearSliderArray.Index())
        {
            (slider.MinValue, slider.MaxValue) = (0, (long)(sum / ProportionArray[index]));
            slider.OnValueChanged.Add(value => Move(index, value));
            slider.pointerUpAction = SetTradeButton;
        }
        ShowCounts();
    }

    private void TakeCounts()
    {
        adapter.Initialize();
        initCountArray = adapter.initCountArray[..gearSliderArray.Length];
        countArray = [.. initCountArray];
        enableCountArray = [.. initCountArray];
        sum = Worth(initCountArray);
    }

    private void ShowCounts()
    {
        foreach (var (index, slider) in gearSliderArray.Index())
            slider.SetWithoutNotify(countArray[index]);
        Balance();
    }

    private void Move(int index, float value)
    {
        var limit = enableCountArray[index];
        countArray[index] = Math.Min((long)value, limit);
        if (value > limit)
            gearSliderArray[index].SetWithoutNotify(limit);
        Balance();
    }

    private void Balance()
    {
        var pool = sum - Worth(countArray);
        sumPool = pool is < 0 and > -PoolTolerance ? 0 : pool;
        ShowSumPool();
        for (var index = 0; index < countArray.Length; index++)
        {
            var limit = enableCountArray[index] = (long)(sumPool / ProportionArray[index]) + countArray[index];
            enableFillArray[index].SetLocalScaleX(sum > 0 ? (float)(limit * (double)ProportionArray[index] / sum) : 0);
            setEachGearSliderValue?.Invoke(index, countArray[index], limit);
        }
    }

    private double Worth(long[] counts) => counts.Zip(ProportionArray, (count, unit) => count * (double)unit).Sum();
}

namespace Vorlund.Client.UI;

/// <summary>Rolls a number up to its new value, enlarged while it counts.</summary>
public sealed class DiagitEffect : Component
{
    /// <summary>A decimal roll lasts as long as a whole-number roll over this difference.</summary>
    private const int DecimalSteps = 100;

    private const float PowerIconSize = 65;

    public Label currentScoreText = null!;
    public Action? overCall;
    public Ease scaleEase = Ease.Linear;

    /// <summary>Seconds for each unit of difference.</summary>
    public float _rollingDuration = 0.005f;
    public float rate = 1;
    public float maxtime = 1.5f;
    public float mintime = 0.3f;

    /// <summary>A roll is about to show the change, so nobody else should.</summary>
    public bool useThisEffect;

    /// <summary>The gain that has not been rolled yet.</summary>
    public long simulateNum;

    private long mOldScore;

    /// <summary>The seconds of counting in the present roll.</summary>
    public float rolltime { get; private set; }

    public void Change(long oldvalue, long newScore, Vector3 targetScale, float scaleTime)
    {
        Test1();
        CalculateTime(newScore - oldvalue);
        Roll(targetScale, scaleTime, share => $"{Math.Max(oldvalue, (long)Math.Floor(double.Lerp(oldvalue, newScore, share)))}");
        mOldScore = newScore;
    }

    /// <summary>Rolls an amount with two decimals, which <paramref name="format"/> takes as {0}.</summary>
    public void Change(float oldvalue, float newScore, Vector3 targetScale, string format, float scaleTime)
    {
        float start = mOldScore;
        Test1();
        CalculateTime(DecimalSteps);
        Roll(targetScale, scaleTime, share => Formatted(Math.Max(oldvalue, float.Lerp(start, newScore, share))));
        currentScoreText.Text = Formatted(oldvalue);

        string Formatted(float amount) => string.Format(format, amount.ToString("f2", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Flies the might gained from <paramref name="from"/> to this number, which rolls up to the might once the flight lands,
    /// and clears the gain held back for it. The might is read as the icon lands: a push that came while it flew, as the
    /// might of troops collected after a gain that no icon had flown yet, has raised it past what it was at the start.
    /// </summary>
    public void FlyPowerGain(long gain, Func<long> might, Vector3 from, AGameConst.AcquireType kind)
    {
        simulateNum = 0;
        var icon = AUIManager.CreateDooberForAcquire(new DooberArg
        {
            icon = ADataAtlasManager.GetRow<Iconlist>("hud_effect_zdl"),
            acquireType = kind,
            beginning = from,
            dooberSize = PowerIconSize,
            DobberAtainNum = gain,
            ShowDobberAtainNum = true,
        });
        icon.Require<Doober>().dooberCollected += () =>
        {
            var latest = might();
            this.Live()?.Change(latest - gain, latest, new Vector3(1.2f), 0.3f);
        };
    }

    public void DirectFill(string? diagit) => currentScoreText.setText(diagit);

    public void CalculateTime(float alertNum) => rolltime = Math.Max(mintime, Math.Min(maxtime, _rollingDuration * alertNum * rate));

    private void Test1() => ShowTest.OnMainScreen?.Tune(this);

    private void Roll(Vector3 targetScale, float scaleTime, Func<float, string> textAt)
    {
        var number = currentScoreText.Node;
        currentScoreText.Text = textAt(0);
        Tweens.Sequence(number)
            .Append(number.TweenScale(targetScale, scaleTime).WithEase(scaleEase))
            .Append(Tweens.Value(0, 1, rolltime, share => currentScoreText.Text = textAt(share)))
            .Append(number.TweenScale(Vector3.One, scaleTime).WithEase(scaleEase))
            .OnComplete(() => overCall?.Invoke());
    }
}

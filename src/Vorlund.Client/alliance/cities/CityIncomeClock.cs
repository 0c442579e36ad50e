namespace Vorlund.Client.Alliances;

/// <summary>
/// What the income screens of the alliance's cities share: the amounts gathered so far, the collection clock that ticks
/// once a second, the collect button, and the help that tells each rank's share.
/// </summary>
public sealed class CityIncomeClock
{
    private const float TickSeconds = 1;

    private readonly Action refresh;
    private float deepTime;

    /// <summary><paramref name="refresh"/> redraws the screen from the controller's record.</summary>
    public CityIncomeClock(Action refresh) => this.refresh = refresh;

    /// <summary>The longest gathering, as it was when the screen opened.</summary>
    public long MaxTime { get; set; }

    private static CityBufferArgs? Arg => AllianceCityController.GetInstance().Arg;

    /// <summary>
    /// The amount gathered of each resource, from the record's counts and rates, never below nothing, and no more once the
    /// longest gathering is full.
    /// </summary>
    public static void WriteAmounts(CityBufferArgs arg, Label food, Label metal, Label oil, Label alloy)
    {
        foreach (var (label, count, rate) in (ReadOnlySpan<(Label, long, long)>)[(food, arg.foodCount, arg.foodRate),
            (metal, arg.metalCount, arg.metalRate), (oil, arg.oilCount, arg.oilRate), (alloy, arg.alloyCount, arg.alloyRate)])
            label.Text = AGameTools.ToResourceString(CityBufferArgs.Projected(count, rate, arg.GatheringSince));
    }

    /// <summary>The member's office and what it adds to the income.</summary>
    public static string OfficeLine(CityBufferArgs arg) => AGameTools.GetStringContentFormat("city_collect_tips3", arg.MiliName, arg.totalBuff);

    /// <summary>The collect button acts only once something has gathered.</summary>
    public static void EnableCollect(Button button, CityBufferArgs arg)
    {
        AGameTools.MakeRectTransformGray(button, arg.cumulativeTime == 0);
        button.Interactable = arg.cumulativeTime != 0;
    }

    /// <summary>What each rank of the alliance receives of the cities' income.</summary>
    public static void ShowHelp()
    {
        var union = UnionInfo.UserUnion;
        var texts = new object[10];
        for (var rank = 1; rank <= 5; rank++)
        {
            texts[2 * rank - 2] = rank < 5 ? union.GetRankName(rank) : "general_member".ToI18NString();
            var share = ADataAtlasManager.GetDataWithTypeById<Alliancemembers>($"{rank}")?.cityResBuff ?? 0;
            texts[2 * rank - 1] = AGameTools.FloatToPercentString((float)(1 + share));
        }
        AUIManager.ShowHelpTip("generalTips_detail", AGameTools.GetStringContentFormat("city_collect_tips2", texts));
    }

    /// <summary>Counts the frame's time, and ticks once a full second has gathered; missed seconds are not caught up.</summary>
    public void Update(Label timing, Button collect)
    {
        deepTime += Clock.DeltaTime;
        if (deepTime <= TickSeconds)
            return;
        deepTime = 0;
        TimingDo(timing, collect);
    }

    /// <summary>
    /// Shows the seconds gathered as the last tick left them, red from the share of the longest gathering at which
    /// collecting is worth it; a standing clock shows nothing gathered.
    /// </summary>
    public void TimingDo(Label timing, Button collect)
    {
        if (Arg is not { } arg)
            return;
        long shown;
        var colour = RichTextUtils.KitHex("text");
        if (arg.clock != 0)
        {
            var (timer, tipPercent) = (arg.timer, arg.tipPercent);
            refresh();
            shown = Math.Min(MaxTime, timer);
            if (tipPercent * MaxTime <= timer)
                colour = RichTextUtils.KitHex("bad");
        }
        else
        {
            EnableCollect(collect, arg);
            shown = 0;
        }
        timing.setColorText(colour, AGameTools.GetStringContentFormat("city_collect", VLTime.SecondsAsFormattedString(shown, true)));
    }
}

/*
 * Shows the running research of one centre and keeps its time, price and progress bar current.
 * StartBegin finds the centre, its tech and its countdown timer; Bind then stores the labels and
 * hooks SetTimer and CloseDialog to that timer. From there the timer drives the view through
 * SetTimer and closes the dialog when it is done. Both hooks are taken off when the view is
 * destroyed.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>The research under way: what is left of it, and what finishing it now costs, in gold or in items.</summary>
public sealed class ViewResearchAccelerateLogic : UIViewDataBind, IBuildingDialog
{
    private const string ResearchSpeedUps = "|267|269";
    private const int Held = 2;

    public static ViewResearchAccelerateLogic? instance;

    public string techID = "";
    public Tech? tech;
    public int techLevel;
    public Techupgrade? currentTechInfo;
    public Techupgrade? nextTechInfo;
    public Label? researchTimer;
    public Label? priceAccelerate;
    public Timer? timerY;

    /// <summary>The centre whose research this is, chosen when the dialog opened.</summary>
    private long centreId;

    /// <summary>
    /// Looked up by id at each read, so the dialog stays with its centre even if currentBuilding
    /// changes later.
    /// </summary>
    public BuildingInfo? ShownBuilding => BuildingMgr.Instance.GetBuildingByDBID(centreId);

    public void SetTimer(double elapsed, double total)
    {
        // The cast drops the fraction: total 90 and elapsed 30.5 leave 59 seconds, for the text
        // and the price alike.
        var left = (long)(total - elapsed);
        researchTimer?.Text = VLTime.SecondsAsFormattedString(left);
        if (priceAccelerate is not null)
            AUILogic.ShowPrice(priceAccelerate, AGameTools.TimeChgMoney(left, AGameTools.GetFreeResearchTime()), Theme.Color("text"));
        instance.Live()?.GetDataBind("study_progressBar")?.Slider.Value = (float)elapsed;
    }

    public void CloseDialog() => AUIManager.CloseDialog(Dialog);

    protected override void StartBegin()
    {
        instance = this;
        // Without a current building, the centre chosen earlier is kept.
        if (currentBuilding is { } chosen)
            centreId = chosen.dataBaseId;
        var research = ShownBuilding?["research"] as Research;
        techID = research?.techID ?? "";
        tech = ADataAtlasManager.GetDataWithTypeById<Tech>(techID);
        if (tech is not null)
        {
            (techLevel, currentTechInfo) = ViewResearchTechLevelUpLogic.Reached(tech);
            nextTechInfo = ViewResearchTechLevelUpLogic.LevelRow(tech, techLevel + 1);
        }

        timerY = ShownBuilding is { } centre ? CountdownDisplay.Find(centre, "RESEARCH") : null;
        // The timer is not owned by this view, so its callbacks must be removed here, or it could
        // go on calling a destroyed dialog.
        WhenDestroyed(() =>
        {
            timerY?.RemoveFixedIntervalEvent(SetTimer);
            timerY?.RemoveTimerDoneEvent(CloseDialog);
        });
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "btn_toolsaccelerate":
                // Any result other than Held greys the button.
                var hasItems = AUILogic.TryFindItem(ResearchSpeedUps) == Held;
                AGameTools.MakeButtonGrayOrNormal(element.Button, gray: !hasItems);
                break;
            case "study_time":
                researchTimer = element.Text;
                // Without a timer the text is set once, from the first entry of the city's
                // research queue, and does not count down.
                if (timerY is not null)
                {
                    timerY.AddTimerDoneEvent(CloseDialog);
                    timerY.AddFixedIntervalEvent(SetTimer);
                }
                else if (CurrentCity?.researchQueueList.FirstOrDefault() is { } queue)
                    element.SetText(VLTime.SecondsAsFormattedString(queue.last));
                break;
            case "study_progressBar":
                if (timerY is not null)
                {
                    // The range is in seconds, since SetTimer sets the value to the elapsed time,
                    // not to a fraction.
                    element.Slider.MinValue = 0;
                    element.Slider.MaxValue = timerY.last;
                }
                break;
            case "price_accelerate":
                priceAccelerate = element.Text;
                // Priced at once from the seconds left, so the label need not wait for the timer's
                // next call.
                if (timerY is not null)
                    AUILogic.ShowPrice(element.Text, AGameTools.TimeChgMoney(timerY.leftSeconds, AGameTools.GetFreeResearchTime()), Theme.Color("text"));
                break;
            default:
                if (tech is not null)
                    ViewResearchMaxLevelLogic.ShowTech(element, tech, techLevel, currentTechInfo, nextTechInfo);
                break;
        }
    }
}

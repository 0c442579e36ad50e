/*
 * Leads the player by talks and pointers through joining an alliance, its fortress and its list of
 * buildings. Each trigger hands StartLesson a factory that builds a Lesson from an iterator pass
 * and a cadence. A pass acts on the case that matches the shared guideStep and gives the talk or
 * pointer Next or End as its continuation, so the player's answer moves the lesson on. A case
 * whose guard fails does nothing, and the step stays as it is for a later pass.
 */
using static Vorlund.Client.Guides.GuideStep;

namespace Vorlund.Client.Guides;

// The lessons given in the alliance: the first one joined, the place for its fortress, and the way back to its buildings.
public sealed partial class BGuide
{
    private const string AllianceDialog = "allianceView";
    private const string AllianceBuildings = AllianceManorView.DialogName;

    /// <summary>The alliance panel's way to the list of the alliance's buildings on its land.</summary>
    private const string AllianceBuildingsButton = "Btn_territory1";
    private const string ChronosphereItem = "Alliance_Chronosphere";

    public void TriggerGuideFirstJoinAlliance() =>
        StartLesson("TriggerGuideFirstJoinAllianceCoroutine", () =>
            Lesson(FirstJoinAlliancePass, Cadence.PassAndCheck, () => guideStep == step02 && !IsCurrentDialogValid(DialogNames.HUD)),
            closesDialogs: true);

    /// <summary>
    /// Dialogs are left open here, unlike in the other two lessons: the first step waits until the
    /// alliance dialog is the current one, while theirs waits for the main screen.
    /// </summary>
    public void TriggerGuideAllianceFortress() =>
        StartLesson("TriggerGuideAllianceFortressCoroutine", () => Lesson(AllianceFortressPass, Cadence.EverySecondFrame));

    public void TriggerGuideAllianceFortressPart2() =>
        StartLesson("TriggerGuideAllianceFortressPart2Coroutine", () => Lesson(AllianceFortressPart2Pass, Cadence.EverySecondFrame),
            closesDialogs: true);

    private IEnumerator FirstJoinAlliancePass()
    {
        // Steps 01, 03 and 04 may wait through several passes for a screen to come, and leave the
        // input as it stands. Step02 and step05 act in whichever pass meets them.
        if (guideStep is not (step01 or step03 or step04))
            SetPlayerInput(false);
        switch (guideStep)
        {
            case step01 when IsCurrentDialogValid(DialogNames.HUD):
                Talk(Secretary, "guide_content_chufa_35", Next(step02));
                break;
            case step02 when !IsMainScreenIn:
                TriggerGuideComplete();
                break;
            case step02:
                PointTo(DialogNames.HUD, "btn_item", Next(step03), headIcon: Secretary.HeadIcon, content: "guide_content_chufa_36");
                break;
            case step03 when IsShownAtRest(ViewBackpackLogic.DialogName) && ViewBackpackLogic.instance.Live() is { } backpack:
                // The list is kept from scrolling under the player's finger, so that the cell
                // pointed at stays beneath the pointer.
                backpack.GetDataBind("item_list")?.Node.GetComponentInChildren<ScrollView>()?.Enabled = false;
                if (backpack.TryGetItemCellAndGotoWithId(ChronosphereItem, out var cell) && cell is not null)
                    PointTo(cell.GetComponentInChildren<Button>()?.Node ?? cell, Next(step04));
                else
                    TriggerGuideComplete();
                break;
            case step04 when IsShownAtRest("itemMoreInfo"):
                // The way to step05 depends on where the item is used. In the city the tap's own
                // callback does nothing, and the callback left with the scene manager moves the
                // lesson on; in the world the tap sets step05 itself. The manager's callback is
                // set before the button can be tapped.
                if (ASceneManager.isInCity)
                    ASceneManager.onGuideStepComplete = Next(step05);
                PointTo("itemMoreInfo", "btn_use", () =>
                {
                    if (ASceneManager.isInWorld)
                        SetGuideStep(step05);
                }, headIcon: Secretary.HeadIcon, content: "guide_content_chufa_37");
                break;
            case step05:
                Talk(Secretary, "guide_content_chufa_38", End, TopTalkTemplate);
                break;
        }

        // With no other yield in the body, this one makes the method an iterator.
        yield break;
    }

    private IEnumerator AllianceFortressPass()
    {
        if (guideStep is step02 or step05)
            SetPlayerInput(false);
        switch (guideStep)
        {
            case step01 when IsCurrentDialogValid(AllianceDialog):
                Talk(Secretary, "guide_content_chufa_42", Next(step02));
                break;
            case step02 when IsCurrentDialogValid(AllianceDialog):
                PointTo(AllianceDialog, AllianceBuildingsButton, Next(step03));
                break;
            case step03 when IsShownAtRest(AllianceBuildings):
                Talk(Secretary, "guide_content_chufa_43", Next(step04));
                break;
            case step04 when IsShownAtRest(AllianceBuildings):
                // Without an open view or a fortress cell in it there is nothing to point at, and
                // the lesson is completed instead of waiting.
                if (AllianceManorView.Open?.GetUnionLandCell((int)AllianceBuildingType.Fort) is { } cell)
                    PointTo(cell.m_placeBtn.Node, Next(step05), headIcon: Secretary.HeadIcon, content: "guide_content_chufa_44");
                else
                    TriggerGuideComplete();
                break;
            case step05:
                Talk(Secretary, "guide_content_chufa_45", End, TopTalkTemplate);
                break;
        }

        yield break;
    }

    private IEnumerator AllianceFortressPart2Pass()
    {
        if (guideStep != step01)
            SetPlayerInput(false);
        switch (guideStep)
        {
            case step01 when IsCurrentDialogValid(DialogNames.HUD):
                Talk(Secretary, "guide_content_chufa_46", Next(step02));
                break;
            case step02 when IsCurrentDialogValid(DialogNames.HUD):
                Talk(Secretary, "guide_content_chufa_47", Next(step03));
                break;
            case step03 when !IsMainScreenIn:
                TriggerGuideComplete();
                break;
            case step03:
                PointTo(DialogNames.HUD, "btn_uni", Next(step04));
                break;
            case step04:
                // The dialog is looked at only after the pause. If it is not at rest by then,
                // step04 stays and the next pass pauses again: a dialog that rests after 0.7
                // seconds is missed at 0.5 and found on the second try.
                yield return Wait.Seconds(0.5f);
                if (IsShownAtRest(AllianceDialog))
                    PointTo(AllianceDialog, AllianceBuildingsButton, Next(step05), headIcon: Secretary.HeadIcon, content: "guide_content_chufa_48",
                        dialogOffset: HighLightOffset);
                break;
            case step05 when IsShownAtRest(AllianceBuildings):
                Talk(Secretary, "guide_content_chufa_49", End);
                break;
        }
    }
}

using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Client.Guides.GuideStep;

namespace Vorlund.Client.Guides;

// The lessons given on the world map and in the reports, the first time each is due.
public sealed partial class BGuide
{
    private const string MonsterPopup = "enemyInfo";
    private const int HighLightOffset = -250;
    private const float HudSettleSeconds = 0.2f;
    private const float WorldSettleSeconds = 0.8f;
    private const float ReportReadSeconds = 2;

    /// <summary>The troops that each kind of training building holds, in the order in which the lesson collects them.</summary>
    private static readonly (string Building, GuideStep Step, GuideStep Bubble, GuideStep Next)[] TroopCollection =
    [
        ("SoldiersCamp", step05, branch01, step06),
        ("WarFact", step06, branch02, step07),
        ("TankFact", step07, branch03, step08),
        ("AirCom", step08, branch04, step09),
    ];

    /// <summary>The formation that the lesson of the first march against a monster recommends.</summary>
    public Formation? formation;

    /// <summary>Lights an element and lets a tap anywhere outside it go on; it points at nothing and leaves the input alone.</summary>
    public void ShowHighLight(
        string dialogObjectName, string buttonKey, Action onStepComplete, string? headIcon, string? content, int dialogOffset)
    {
        if (FindTarget(dialogObjectName, buttonKey) is { } element)
            ShowHighLight(element, onStepComplete, headIcon, content, dialogOffset);
    }

    public void ShowHighLight(Node element, Action onStepComplete, string? headIcon, string? content, int dialogOffset)
    {
        try
        {
            ClearGuideMask();
            var isDone = false;
            guideMask = GuideMask.SetRectCenter(element.WorldRect.Center, element.Size * ButtonHoleScale, () =>
            {
                ClearGuideMask();
                if (!isDone)
                    onStepComplete();
                isDone = true;
            }, GuideMask.VignetteAtOnce, isPassEvent: false);
            Say(headIcon, content, dialogOffset);
        }
        catch (Exception failure)
        {
            if (activeGuide is not null)
            {
                ADebug.LogError("Guide ShowHighLight error guidId = {0}", activeGuide.id);
                ActiveGuideComplete();
            }

            TriggerGuideComplete();
            ADebug.LogError("Guide ShowHighLight error stack trace = {0}", failure.ToString());
        }
    }

    /// <summary>Recommends the formation that beats the monster's, on the open march set-up.</summary>
    public void TriggerGuideKillEnemy() =>
        StartLesson("TriggerGuideKillEnemy", () =>
        {
            if (TeamExpitionView.instance.Live() is { } setup)
            {
                setup.AttachSuitableFormation(false, true);
                formation = setup.AttachSuitableFormation(true, false);
            }

            return Lesson(KillEnemyPass, Cadence.EveryFrame);
        });

    public void TriggerGuideKillLv2Enemy() =>
        StartLesson("TriggerGuideKillLv2Enemy", () => Lesson(KillLv2EnemyPass, Cadence.EveryFrame), closesDialogs: true);

    public void TriggerGuideCollectArmy() =>
        StartLesson("TriggerGuideCollectArmy", () => Lesson(CollectArmyPass, Cadence.EverySecondFrame));

    public void TriggerGuideLevel3MonsterFail() =>
        StartLesson("TriggerGuideLevel3MonsterFail", () =>
        {
            GuideCloseAllDialogs();
            return Lesson(Level3MonsterFailPass, Cadence.EveryFrame);
        });

    private IEnumerator KillEnemyPass()
    {
        SetPlayerInput(false);
        switch (guideStep)
        {
            case step01:
                Talk(Adjutant, "guide_content_chufa_1", Next(step02));
                break;
            // The march set-up that the lesson began on, closed beside its talk, leaves nothing to point at.
            case step02 when IsShownAtRest(MarchSetUp) && TeamExpitionView.instance.Live()?.m_guideFormaTran is { } formationButton:
                var advice = formation is null
                    ? "guide_content_chufa_2_none"
                    : $"guide_content_chufa_2%{formation.name.ToI18NString()}";
                PointTo(formationButton, End, headIcon: Adjutant.HeadIcon, content: advice);
                break;
        }

        yield break;
    }

    private IEnumerator KillLv2EnemyPass()
    {
        SetPlayerInput(false);
        switch (guideStep)
        {
            case step01:
                Talk(Secretary, "guide_content_chufa_17", Next(step02));
                break;
            case step02 when IsMainScreenIn:
                PointTo(DialogNames.HUD, "ChapterBtn", End);
                break;
        }

        yield break;
    }

    private IEnumerator CollectArmyPass()
    {
        if (guideStep != step01)
            SetPlayerInput(false);
        if (TroopCollection.FirstOrDefault(kind => kind.Step == guideStep || kind.Bubble == guideStep) is { Building: not null } kind)
        {
            yield return CollectTroops(kind.Building, kind.Step, kind.Bubble, kind.Next);
            yield break;
        }

        switch (guideStep)
        {
            case step01 when IsShownAtRest(MonsterPopup):
                ViewMonsterLogic.SetGuideTips(true);
                ShowHighLight($"{MonsterPopup}(Clone)", "power_panel", () =>
                {
                    ViewMonsterLogic.SetGuideTips(false);
                    SetFingerGesturesEnable(false);
                    SetGuideStep(step02);
                }, Secretary.HeadIcon, "guide_content_chufa_39", HighLightOffset);
                WaitPlayerInput(true);
                break;
            case step02 when IsShownAtRest(MonsterPopup):
                SetFingerGesturesEnable(true);
                PointTo(MonsterPopup, "btn_close", Next(step03));
                break;
            case step03:
                yield return Wait.Seconds(guideStepInterval + HudSettleSeconds);
                if (IsMainScreenIn)
                    SwitchView("btn_city", Next(step04));
                break;
            case step04 when IsMainScreenIn:
                Talk(Secretary, "guide_content_chufa_40", Next(step05));
                break;
            case step09 when IsMainScreenIn:
                Talk(Secretary, "guide_content_chufa_41", Next(step10));
                break;
            case step10 when IsMainScreenIn:
                PointTo(DialogNames.HUD, "hud_task_btn", End);
                break;
        }
    }

    /// <summary>Flies to a training building whose troops wait, and points at its bubble; else goes on to the next kind.</summary>
    private IEnumerator CollectTroops(string building, GuideStep step, GuideStep bubble, GuideStep next)
    {
        if (guideStep == step && AGameTools.HasSoldiersCollect(building))
        {
            HangupGuideStep();
            MoveToBuilding(building, Next(bubble));
        }
        else if (guideStep == step)
        {
            SetGuideStep(next);
        }
        else
        {
            yield return Wait.Seconds(guideStepInterval);
            ClickBuildingBubble(building, ArrowDirection.Up, TapArrowOffset, Next(next));
        }
    }

    private IEnumerator Level3MonsterFailPass()
    {
        if (guideStep != branch01)
            SetPlayerInput(false);
        switch (guideStep)
        {
            case step01 when ASceneManager.isInCity:
                SetGuideStep(branch01);
                break;
            case step01 when IsCurrentDialogValid(DialogNames.HUD) && IsMainScreenIn:
                SwitchView("btn_city", Next(branch01));
                break;
            case step01 when !IsCurrentDialogValid(DialogNames.HUD):
                GuideCloseAllDialogs();
                break;
            case branch01:
                Talk(Secretary, "guide_content_chufa_28", Next(step02), EnemyTalkTemplate);
                break;
            case step02 when IsMainScreenIn:
                ViewHUDLogic.Instance!.OpenSpecialReportWhenTriggerGuide(true);
                PointTo(DialogNames.HUD, "btn_mail", Next(step03));
                break;
            case step03:
                var isKept = ViewMailLogic.OpenSpecialReportWhenTriggerGuide();
                ViewHUDLogic.Instance?.OpenSpecialReportWhenTriggerGuide(false);
                if (isKept)
                    SetGuideStep(step04);
                else
                    TriggerGuideComplete();
                break;
            case step04 when IsShownAtRest(ViewFightReportLogic.DialogName):
                yield return Wait.Seconds(ReportReadSeconds);
                Talk(Adjutant, "guide_content_chufa_29", Next(step05), EnemyTalkTemplate);
                break;
            case step05:
                Talk(Secretary, "guide_content_chufa_30", Next(step06), EnemyTalkTemplate);
                break;
            case step06 when IsShownAtRest(ViewFightReportLogic.DialogName):
                PointTo(ViewFightReportLogic.DialogName, "back_btn", Next(step07), ArrowDirection.Down);
                break;
            case step07 when BuildingMgr.Instance.GetBuildingByBuildingID("EquipLab") is not null:
                SetGuideStep(step08);
                break;
            case step07:
                GuideFindSlotAndBuild("EquipLab", Next(branch02));
                HangupGuideStep();
                break;
            case branch02:
                PointTo("buildView", "btn_fastBuild2", Next(step08), headIcon: Adjutant.HeadIcon, content: "guide_content_chufa_31");
                break;
            case step08 when IsMainScreenIn:
                PointTo(DialogNames.HUD, "btn_heroInfo", Next(step09), ArrowDirection.Down, Secretary.HeadIcon, "guide_content_chufa_32");
                break;
            case step09 when IsShownAtRest("hero_info"):
                PointTo("hero_info", "btn_heroEqu_1", Next(step10));
                break;
            case step10 when IsShownAtRest("EquMakeMainView"):
                PointTo("EquMakeMainView", "btn_make", () =>
                {
                    refusedMakesBefore = ViewEquMakeMainLogic.refusedMakes;
                    SetGuideStep(step11);
                });
                break;
            // A make that the lab turned down, for want of steel or of materials, brings neither a piece nor work: the lesson
            // ends at the lab, with what it wants in sight, where it waited for the piece with the input off for good.
            case step11 when ViewEquMakeMainLogic.refusedMakes != refusedMakesBefore:
                ADebug.LogWarning("TriggerGuideLevel3MonsterFail: the lab refused the make");
                TriggerGuideComplete();
                break;
            case step11 when IsShownAtRest("EquMakeOkView"):
                PointTo("EquMakeOkView", "btn_ok", Next(step12), headIcon: Secretary.HeadIcon, content: "guide_content_chufa_33");
                break;
            // A piece that the forge makes on its timer comes only once the player collects it at the lab: the lesson leads
            // him out of the lab while it works, where it waited for the piece with the input off for good.
            case step11 when IsLabAtWork():
                SetGuideStep(step12);
                break;
            case step12 when IsShownAtRest("EquMakeMainView"):
                PointTo("EquMakeMainView", "Button_back", () =>
                {
                    GuideCloseAllDialogs();
                    SetGuideStep(step13);
                }, ArrowDirection.Down);
                break;
            case step13 when IsMainScreenIn:
                Talk(Secretary, "guide_content_chufa_34", Next(step14), EnemyTalkTemplate);
                break;
            case step14 when IsMainScreenIn:
                SwitchView("btn_world", Next(step15));
                break;
            case step15 when IsMainScreenIn:
                yield return Wait.Seconds(guideStepInterval + WorldSettleSeconds);
                PointTo(DialogNames.HUD, "btn_searchresandenemy", Next(step16));
                break;
            case step16 when ViewSearchSlotLogic.Instance?.FirstGotoBtn is { } go:
                yield return Wait.Seconds(0.5f);
                ViewHUDLogic.Instance!.onWorldMoveDone = AtTheSearchedBand(step17);
                PointTo(go.Node, () => SetPlayerInput(false));
                break;
            // Past the beginner's levels of the centre the search opens on the search by level, which lists no band to go
            // to: the lesson ends and lets the player choose a level, where it waited for a go with the input off for good.
            case step16 when ViewSearchSlotLogic.Instance?.GetComponentInParent<Dialog>() is { IsOpenCompleteActionCalled: true }:
                yield return Wait.Seconds(HiddenButtonPatience);
                if (guideStep == step16 && ViewSearchSlotLogic.Instance?.FirstGotoBtn is null)
                {
                    ADebug.LogWarning("TriggerGuideLevel3MonsterFail: the search lists no band to go to");
                    EndLesson();
                }

                break;
            case step17:
                yield return Wait.Seconds(guideStepInterval);
                if (ANetModulesDataAtlas.currentWorldObject?.objectType == WorldObjectType.MAP_CELL_TYPE_DUMMY)
                {
                    ADebug.Log("MAP_CELL_TYPE_DUMMY");
                    TriggerGuideComplete();
                }
                else
                {
                    ShowView(MonsterPopup, End, null);
                    HangupGuideStep();
                }

                break;
        }
    }

    /// <summary>The makes that the lab had turned down when the lost fight's lesson tapped its make.</summary>
    private int refusedMakesBefore;

    private static bool IsLabAtWork() => BuildingMgr.Instance.GetBuildingByBuildingID(ViewEquMakeMainLogic.Lab)?["forging"]
        is Forging { FState: ViewEquMakeMainLogic.Making };
}

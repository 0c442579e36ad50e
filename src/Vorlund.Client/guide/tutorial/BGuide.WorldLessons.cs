using static Vorlund.Client.Guides.GuideStep;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

// The tutorial's lessons that lead a newcomer onto the world map: the first attack, following it, and a chapter's way out.
public sealed partial class BGuide
{
    private const float SearchDelay = 1.1f;
    private const float GoDelay = 0.5f;
    private const float MarchPatience = 3;

    /// <summary>The first attack on a monster. Without troops at home it counts as done, with the following and the fight.</summary>
    public void GuideKillEnemy(
        string? prefabName, string? name, string? headIcon, string? content1, int dialogOffset1, string? content2,
        int dialogOffset2, string? content3, int dialogOffset3, string content4, int dialogOffset4, string content5,
        int dialogOffset5)
    {
        GuideCloseAllDialogs();
        SetGuideStep(branch01);
        // The cross server's search lists no bands near the base, at which the lesson would point: the march is passed over
        // there, as it is without troops.
        if (ArmyMgr.Instance.DataSource.Count == 0 || ArmyMgr.Instance.GetCountByState(ArmyState.defend) == 0
            || !ViewSearchSlotLogic.ListsNearbyBands)
        {
            SkipTheFirstMarch();
            return;
        }

        SetFingerGesturesEnable(false);
        RunLesson(
            new Dictionary<GuideStep, LessonStep>
            {
                [branch01] = new(
                    () =>
                    {
                        if (ASceneManager.isInWorld)
                        {
                            SetGuideStep(step01);
                            return;
                        }

                        ASceneManager.onGuideStepComplete = To(step01);
                        Tap(Hud, "btn_world", () => SetEventSystemActive(false), gestureEnable: false);
                    },
                    // Under the clouds of a switch the view is neither: on the way to the world the main screen has already
                    // hidden its world button, which the lesson would wait for in vain, and passed the march over.
                    () => IsHudIn() && !ASceneManager.IsSwitching),
                [step01] = new(
                    () =>
                    {
                        if (ASceneManager.isInWorld)
                            Tap(Hud, "btn_searchresandenemy", Locked(step02), headIcon, content1, dialogOffset1, gestureEnable: false);
                        else
                            SetEventSystemActive(true);
                    },
                    IsHudIn, Delay: SearchDelay),
                [step02] = new(
                    () =>
                    {
                        if (ViewSearchSlotLogic.Instance?.FirstGotoBtn is not { } go)
                            return;
                        ViewHUDLogic.Instance!.onWorldMoveDone = AtTheSearchedBand(step03, logsThePlace: true);
                        ClickButton(go.Node, default, TapOffset, () => SetEventSystemActive(false), headIcon, content2,
                            dialogOffset2, gestureEnable: false);
                    },
                    () => ViewSearchSlotLogic.Instance?.FirstGotoBtn is not null, Delay: GoDelay),
                [step03] = new(
                    () =>
                    {
                        // The band can leave the map as the camera flies to it, ended by a march of the player's own that
                        // reaches it then, and the landing finds nothing to show: the first march is passed over.
                        if (ANetModulesDataAtlas.currentWorldObject?.objectType == WorldObjectType.MAP_CELL_TYPE_DUMMY)
                        {
                            ADebug.LogRoutineError("MAP_CELL_TYPE_DUMMY");
                            SkipTheFirstMarch();
                            return;
                        }

                        // The band's panel closes by itself over anything but a band; one that has closed before the
                        // lesson's tap lets the player out, for the tap's step would wait for it with the input off.
                        ShowView("enemyInfo", To(step04), () =>
                        {
                            if (guideStepCount == step04 && guideStep != hangupUnexpect)
                                LetOutUntilHome();
                        });
                        HangupGuideStep();
                    },
                    Pause: true),
                // The band's loot stands right above its Attack, so the arrow points at it from below.
                [step04] = new(
                    () => Tap("enemyInfo(Clone)", "btn_fight", To(step05), arrow: ArrowDirection.Down, gestureEnable: false),
                    Awaits: "enemyInfo"),
                [step05] = new(
                    () =>
                    {
                        if (!SetsUpAnAttack())
                        {
                            LetOutUntilHome();
                            return;
                        }

                        TeamExpitionView.instance.Live()?.AttachSuitableFormation(restrain: true, autoSet: true);
                        // Taps pass through the talk while its words are typed, and one on the set-up's close left the next
                        // steps nothing to point into: they waited for it, with the map's gestures off, for good.
                        var setUp = AUIManager.FindDialog(MarchSetUp);
                        Dialogue(prefabName ?? "", name ?? "", content3 ?? "", headIcon, () =>
                        {
                            if (AUIManager.IsOpen(setUp) && !setUp.isClosing)
                                SetGuideStep(step06);
                            else
                                LetOutUntilHome();
                        });
                        WaitPlayerInput(gestureEnable: false);
                    },
                    Awaits: MarchSetUp),
                [step06] = new(
                    OnlyForAnAttack(() => Tap(
                        "getWarView2(Clone)", "btn_shortcut", To(step07), headIcon, content4, dialogOffset4, gestureEnable: false)),
                    Awaits: MarchSetUp),
                [step07] = new(
                    OnlyForAnAttack(() => Tap(
                        "getWarView2(Clone)", "btn_getWar", OnFirstMarchSent, headIcon, content5, dialogOffset5, gestureEnable: false)),
                    Awaits: MarchSetUp),
            },
            // A dialog that the player's last tap had set on its way can come up over the main screen once the world's button
            // is pointed at, and lie over it; so can a band's panel, tapped on the map, once the search is, which the main
            // screen then slides away with the hole.
            LeaveChecksFrom(branch01, (branch01, DialogNames.HUD), (step01, DialogNames.HUD)),
            first: branch01, closeDialogs: false);
    }

    /// <summary>
    /// Whether the march set-up on top is for an attack, as the lesson's own is: the set-up of a rally joined from the
    /// alliance's war list, while the player was free, looks the same, and its march waits at the leader's city for the rally,
    /// which the following step would watch with the input off for as long.
    /// </summary>
    private static bool SetsUpAnAttack() =>
        ViewConfirmExpeditionLogic.GetExpeditionType() is not (ExpeditionType.Expedition_GoToMass
            or ExpeditionType.Expedition_Goto_Declare_Mass);

    /// <summary>A set-up step that lets the player out, until he is home, over the set-up of another kind of march.</summary>
    private Action OnlyForAnAttack(Action act) => () =>
    {
        if (SetsUpAnAttack())
            act();
        else
            LetOutUntilHome();
    };

    /// <summary>Follows the player's first march until its battle is reported.</summary>
    public void GuideFollowFirstExpedition()
    {
        SendGuideCompletedMessage(FOLLOW_EXPEDITION);
        var startedAt = Clock.Time;
        long followed = 0;
        var seenAt = Clock.Time;
        RunLesson(
            new Dictionary<GuideStep, LessonStep>
            {
                [step01] = new(() =>
                {
                    if (OwnMarchLine() is { } line)
                    {
                        ANetModulesDataAtlas.currentWorldObject = line;
                        CameraGestureEvent.Instance.SetFollow(line, animate: true);
                        WaitResponse();
                        (followed, seenAt) = (line.linkExpedition.troopDataBaseId, Clock.Time);
                        SetGuideStep(step02);
                    }
                    else if (Clock.Time - startedAt > MarchPatience)
                    {
                        // The march is already over, or was never sent: there is nothing to follow.
                        ActiveGuideComplete();
                    }
                }),

                // A march that comes home with no report of a battle, as one whose target had gone, ends the wait too.
                [step02] = new(() =>
                {
                    if (WorldExpeditionTroop.myExpeditionTroopList.Exists(march => march.troopDataBaseId == followed))
                        seenAt = Clock.Time;
                    else if (Clock.Time - seenAt > MarchPatience)
                        EndFollowedMarchWithoutVictory();
                }),
            },
            closeDialogs: false, everyFrame: true);
    }

    public void GuideSectionQuestGotoWorld(string missionId) => RunLesson(new Dictionary<GuideStep, LessonStep>
    {
        [step01] = new(
            () =>
            {
                ViewHUDLogic.Instance!.isShowGuideSectionCg = true;
                Tap(Hud, "ChapterBtn", To(step02));
            },
            IsHudIn),
        [step02] = new(() =>
        {
            HangupGuideStep();
            SecQuestController.GetInstance().PlayCG(ForThisLesson(() =>
            {
                ViewHUDLogic.Instance.Live()?.isShowGuideSectionCg = false;
                SetGuideStep(step03);
            }));
        }),
        [step03] = new(() =>
        {
            HangupGuideStep();
            var opened = To(step04);
            AGameTools.ShowDialog("task_ChapterView", onCreated: dialog => dialog.AddOpened(_ => opened()));
        }),
        [step04] = new(
            () =>
            {
                if (SecQuestView.GetGotoBtnWithMissionId(missionId)?.m_GoBtn is { } go)
                {
                    ClickButton(go.Node, default, TapOffset, To(step05));
                }
                else
                {
                    GuideCloseAllDialogs();
                    ActiveGuideComplete();
                }
            },
            Awaits: "task_ChapterView"),
        [step05] = new(
            () =>
            {
                ASceneManager.onGuideStepComplete = EndsThisLesson;
                Tap(Hud, "btn_world", () => SetPlayerInput(false));
            },
            () => ASceneManager.isInCity && IsHudIn()),
    });

    private static WorldExpeditionLine? OwnMarchLine() =>
        ASceneManager.Instance.WorldUIRoot.GetComponentsInChildren<WorldUIGuideIndex>(includeInactive: false)
            .Select(marker => marker.GetComponent<WorldUIButton>()?.linkSceneObj.Live()?.GetComponent<WorldPathLogic>()?.lInfo)
            .OfType<WorldExpeditionLine>()
            .FirstOrDefault(line => line.linkExpedition.leader?.playerInfo.tavId == ANetModulesDataAtlas.userInfo.tavId);

    /// <summary>
    /// What a lesson's flight to the band that the search found does as it lands, bound to that lesson: the band becomes the
    /// object on the map, and the lesson goes on at <paramref name="next"/>. The landing gives the widgets back, so they are
    /// taken again at once: a tap in the frames before the next step reached the map, and the army of a march passing by took
    /// the place of the band, whose panel then closed over it.
    /// </summary>
    private Action AtTheSearchedBand(GuideStep next, bool logsThePlace = false) => ForThisLesson(() =>
    {
        SetEventSystemActive(false);
        if (ViewSearchSlotLogic.recommendList.FirstOrDefault() is { } first)
        {
            if (logsThePlace)
                ADebug.Log("############## guide kill enemy pos:[{0},{1}]", $"{first.m_posX}", $"{first.m_posY}");
            if (AWorldMapLogic.Instance.tileInfoDic.TryGetValue(MapTool.MakeKey(first.m_posX, first.m_posY), out var tile)
                && tile.worldObject is { } found)
                ANetModulesDataAtlas.currentWorldObject = found;
        }

        SetGuideStep(next);
    });

    private void OnFirstMarchSent()
    {
        guideExpedition = true;
        WaitResponse();
        SendGuideCompletedMessage(FOLLOW_EXPEDITION);
        SendGuideCompletedMessage(FIGHT_CG_GUIDE);
        SetFingerGesturesEnable(true);
    }

    /// <summary>Counts the march's following and fight as done, and then this guide.</summary>
    private void SkipTheFirstMarch()
    {
        foreach (var id in (string[])[FOLLOW_EXPEDITION, FIGHT_CG_GUIDE])
        {
            AddHappendGuideId(id);
            RemoveGuideWithId(id);
            SendGuideCompletedMessage(id);
        }

        ActiveGuideComplete();
    }

    private Action Locked(GuideStep next) => () =>
    {
        SetGuideStep(next);
        SetEventSystemActive(false);
    };
}

/*
 * Takes in the server's answers about alliances and passes them on to the views. For the general
 * alliance code the work is split in two: ReadUnionUI with the stream stores the result, the
 * operation and its data in static state, and ReadUnionUI without parameters picks the effect from
 * that state through EffectOf. UnionParams holds one answer at a time, so the effect has to run
 * before the next answer is read. A new operation needs a reading case only if its answer carries
 * data, and an EffectOf entry if something must happen afterwards.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

public sealed partial class UnionInfo
{
    /// <summary>
    /// The join code whose answer also carries the alliance's entry; any other code is treated as
    /// having joined.
    /// </summary>
    private const int Applied = 1;
    private const int FortressLevel = 5;
    private const string FortressLesson = "alliance_fortress";

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_UNION_CREATE)]
    public static void ReadCreateResult(NetStream stream)
    {
        // Tuple elements are evaluated left to right, so the result byte is read first and the
        // type second. Zero means success, and listeners get the type before the success flag.
        var (result, type) = (stream.ReadByte(), stream.ReadByte());
        OnCreateUnionAction?.Invoke(type, result == 0);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_OTHER_ROLE_INFO)]
    public static void GetOtherPlayerDetail(NetStream stream)
    {
        // One shared object is filled each time, so a later answer overwrites the player read
        // before.
        selectedUnionPlayerInfo.ReadFromNet(stream);
        OnOtherPlayerDetailUpdate?.Invoke();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_UNION_UI)]
    public static void ReadUnionUI(NetStream stream)
    {
        // On a nonzero result readUnionUIType keeps the value of an earlier answer, so it may be
        // used only after this is checked.
        UnionParams.readUnionUITypeResult = stream.ReadByte();
        if (UnionParams.readUnionUITypeResult != 0)
            return;
        // Each case must read its fields in the order they were written. Operations without a case
        // have nothing read for them here, but may still have an effect.
        switch (UnionParams.readUnionUIType = (UnionOperation)stream.ReadByte())
        {
            case UnionOperation.Recommend:
                ReadRecommended(stream);
                break;
            case UnionOperation.Search:
                stream.ReadRecords(searchUnionResult);
                break;
            case UnionOperation.SearchById:
                stream.ReadRecords(unionByIdResult);
                break;
            case UnionOperation.Join:
                ReadJoinAnswer(stream);
                break;
            case UnionOperation.Leave:
                // Clears the data while the answer is read; ShowLeftAlliance redraws afterwards,
                // from the cleared state.
                ForgetLeftAlliance();
                break;
            case UnionOperation.ListInvitable:
                stream.ReadRecords(userBriefList);
                break;
            case UnionOperation.SearchInvitable:
                stream.ReadRecords(searchBriefList);
                break;
            case UnionOperation.ListMembers:
                searchedUnion = stream.Read<SearchedUnion>();
                break;
            case UnionOperation.ListLands:
                stream.ReadRecords(UserUnion.unionLandList);
                RefreshUnionBuildingConstructList();
                break;
        }
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_UNION_UI)]
    public static void ReadUnionUI()
    {
        if (UnionParams.readUnionUITypeResult == 0)
        {
            // This operation has no entry in EffectOf, so keeping the answer is its whole effect
            // here.
            if (UnionParams.readUnionUIType == UnionOperation.AnswerInvitation)
                ViewAllianceInviteLogic.KeepAnswer();
            EffectOf(UnionParams.readUnionUIType)?.Invoke();
        }
        else
        {
            // A refusal carries no sub-code: the help list, which may be waiting, looks again, and an invitation's answer
            // on its way is taken back.
            OnHelpRequestRefused?.Invoke();
            ViewAllianceInviteLogic.TakeBackRefusedAnswer();
        }
    }

    /// <summary>
    /// The events are looked up when the answer is handled, so the subscribers of that moment are
    /// called. Null, from an unlisted operation or an event without subscribers, does nothing.
    /// Where two are joined with +, the subscribers run first and the local step after them;
    /// without subscribers the step still runs alone.
    /// </summary>
    private static Action? EffectOf(UnionOperation operation) => operation switch
    {
        UnionOperation.Recommend => OnUnionListDataUpdate,
        UnionOperation.Search => OnSearchUnionListDataUpdate,
        UnionOperation.SearchById => OnSearchUnionByIdUpdate,
        UnionOperation.Join => UnionParams.readUnionUICate == Applied ? OnUnionDataUpdate : WelcomeToAlliance,
        UnionOperation.Leave => ShowLeftAlliance,
        UnionOperation.Appoint => OnAppointSuccessUpdate,
        UnionOperation.EditText => OnNameChangeSuccessUpdate,
        UnionOperation.EditRecruitRule => OnRecruitSuccessUpdate,
        UnionOperation.EditFlag => OnFlagChangeSuccessUpdate,
        UnionOperation.LevelUp => OnLevelUpSuccessUpdate + TeachFortress,
        UnionOperation.Kick => OnKickSuccessUpdate,
        UnionOperation.Invite => ViewUnionInvitationLogic.OnInvitationSent,
        UnionOperation.ListInvitable => OnUserBriefDataUpdate,
        UnionOperation.SearchInvitable => OnSearchUserBriefDataUpdate,
        UnionOperation.AskForHelp => OnClickAssistanceSuccessUpdate,
        UnionOperation.Help => OnHelpRequestReceived,
        UnionOperation.HelpAll => OnHelpRequestReceived + ShowHelpedAll,
        UnionOperation.Donate => OnTechDonateSuccessUpdate,
        UnionOperation.LevelUpScience => OnScienceLevelUpUpdate,
        UnionOperation.StockGoods => OnUnionBuyGoodsSuccessUpdate,
        UnionOperation.BuyGoods => OnMemberByGoodsSuccessUpdate,
        UnionOperation.EditRankTitles => OnModifyMemberTitleSuccess,
        UnionOperation.ListMembers => OnGetUnionMemberListSuccess,
        UnionOperation.SellItem => ShowItemSold,
        UnionOperation.ListLands => OnUnionLandUpdate,
        UnionOperation.Mark => () => ViewCheckAllianceMarkLogic.Instance?.RefreshUI(),
        UnionOperation.ClearDonationCooldown => ShowCooldownCleared,
        UnionOperation.ProposeSeasonServer => () => AUIManager.CloseDialog("Season_applyListView"),
        UnionOperation.AgreeToSeasonServer or UnionOperation.RefuseSeasonServer => ResetSeasonChoice,
        UnionOperation.ListSeasonMembers => ShowSeasonMembers,
        _ => null,
    };

    /// <summary>
    /// Merges the answer into the list rather than replacing it. An alliance with a known short
    /// name is swapped in place and a new one goes to the end: A, B with an answer of B2, C, where
    /// B2 shares B's short name, becomes A, B2, C.
    /// </summary>
    private static void ReadRecommended(NetStream stream)
    {
        stream.ReadEach<UnionBriefInfo>(union =>
        {
            if (recommendUnionList.FindIndex(listed => listed.shortName == union.shortName) is >= 0 and var index)
                recommendUnionList[index] = union;
            else
                recommendUnionList.Add(union);
        });
        // Done after the merge, since the answer may have brought the player's own alliance in
        // again.
        if (GetUnion(User.unionId) is { } own)
            recommendUnionList.Remove(own);
    }

    private static void ReadJoinAnswer(NetStream stream)
    {
        UnionParams.readUnionUICate = stream.ReadInt32();
        if (UnionParams.readUnionUICate != Applied)
            return;
        var union = stream.Read<UnionBriefInfo>();
        // The same alliance can be in both lists, so both get the fresh entry. The inner loop goes
        // by index because assigning to a list's element during a foreach over it makes the
        // enumeration throw.
        foreach (var list in new[] { recommendUnionList, searchUnionResult })
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].unionId == union.unionId)
                    list[i] = union;
            }
        }
    }

    private static void WelcomeToAlliance()
    {
        // The alliance view opens from the tip's callback, not directly, so it waits for the tip.
        ACommonDialogUtils.Instance.ShowInternationalTip(
            "msg_joined_in_union", onOpened: _ => AUILogic.ShowViewInState("allianceView"));
        AddBuildingHelperIcon();
    }

    private static void ForgetLeftAlliance()
    {
        ANetModulesDataAtlas.marks.Clear();
        unionNewsList.Clear();
        AllianceCityController.GetInstance().ExitAllianceRefresh();
        SeasonCombineController.Instance.OnExitOrBeRefresh();
    }

    private static void ShowLeftAlliance()
    {
        ViewHUDLogic.SetAllianceSign();
        UpdateTargetFlags();
        ViewHUDLogic.Instance?.OnAllianceCityUpdate();
    }

    private static void TeachFortress()
    {
        // Only level 5 exactly qualifies; a later level-up to 6 no longer starts the lesson.
        if (UserUnion.level != FortressLevel || !IsLessonDueForLeader(FortressLesson))
            return;
        BGuide.Instance.TriggerGuideAllianceFortress();
        BGuide.Instance.SendTriggerGuideCompleteOnceTime(FortressLesson);
    }

    /// <summary>
    /// If the player has no member entry, the pattern fails on null and the lesson counts as not
    /// due.
    /// </summary>
    internal static bool IsLessonDueForLeader(string lesson) =>
        BGuide.Instance.IsLessonDue(lesson) && UserUnion.GetUserSelf() is { IsLeader: true };

    private static void ShowItemSold()
    {
        ViewGeneraUseLogic.ShowItemSpent(backpackDelay: 1.5f);
        ViewUnionStoreLogic.Instance?.RefreshGoods();
    }

    private static void ShowCooldownCleared()
    {
        // Set before the event, so listeners that redraw find the new time.
        ViewUnionScienceDonationLogic.SetDonationCDTime();
        OnScienceDonationDataUpdate?.Invoke();
    }

    /// <summary>
    /// Agreeing and refusing both end here, and the server id is emptied before the refresh runs.
    /// </summary>
    private static void ResetSeasonChoice()
    {
        SeasonCombineController.Instance.allianceLeaderApplyServerId = "";
        SeasonCombineController.Instance.RefreshServerCombineAbout();
    }

    private static void ShowSeasonMembers()
    {
        if (SeasonCombineAllianceMemberView.instance.Live() is { } open) // When it is open, it refreshes its list instead.
        {
            open.RefreshList();
            return;
        }
        (var waiting, callBack) = (callBack, null);
        // The field was emptied first, so the callback runs once and may itself ask for the list
        // again without its new callback being lost.
        waiting?.Invoke();
    }
}

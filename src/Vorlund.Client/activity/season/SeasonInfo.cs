/*
 * Turns a season's detail record into activityCellList, with the picture title and the gift packs
 * kept beside it in bigPic and giftInfo. ReadFromNet reads the number, type and title, then
 * branches: the end record goes to ReadEnd, any other through its cells, ReadCompletion and
 * ReadGift. Each step reads on from where the last one stopped, so their order is the record's
 * layout. CountDown runs last and sets or removes the timer under the name that the season's views
 * look up.
 */
namespace Vorlund.Client.Activities;

/// <summary>
/// One season: its picture title with its countdown, its target, rewards and description, who completed it, and its gift packs.
/// The season numbered 999 is the seasons' end, which hands its lists to the season-end panel instead.
/// </summary>
public sealed class SeasonInfo : ActivityDetailInfo
{
    public const string EndSeason = "999";

    private const int Alliances = 1, Players = 2;
    private const byte EndedAtOnce = 0, EndsAt = 1;

    public Season_BigPic_Cell bigPic = new();
    public bool hasGiftAct;
    public SeasonGiftInfo giftInfo = new();

    public override void ReadFromNet(NetStream stream)
    {
        id = stream.ReadInt32();
        type = stream.ReadInt32().ToString(CultureInfo.InvariantCulture);
        activityCellList.Clear();
        // A new title for each record: timeEndStr is filled only for the end record, so a reused
        // cell would carry its old line over.
        bigPic = new Season_BigPic_Cell();
        bigPic.ReadFromNet(stream);
        if (type == EndSeason)
        {
            ReadEnd(stream);
            CountDown();
            return;
        }

        activityCellList.Add(stream.Read<Season_Target_Cell>());
        var index = 0;
        stream.ReadEach(() =>
        {
            // The index is the reading order from 0; the stream does not carry it and the cell's
            // own read leaves it alone.
            var reward = new Season_Reward_Cell { index = index++ };
            reward.ReadFromNet(stream);
            activityCellList.Add(reward);
        });
        activityCellList.Add(stream.Read<Season_Desc_Cell>());
        ReadCompletion(stream);
        ReadGift(stream);
        CountDown();
    }

    private string TimerName => SeasonActivitySummaryInfo.TimerName(id);

    /// <summary>Starts or stops the season's countdown, once the record is whole: one that breaks off leaves the running one.</summary>
    private void CountDown()
    {
        if (bigPic.seasonState == SeasonActivityStateType.SeasonState_processing && type != EndSeason)
        {
            timer = new BuildingTimer { type = TimerName, last = bigPic.time };
            TimerManager.SetNoBuildingTimer(timer);
        }
        else
        {
            // The end record comes here whatever its state, so its CountDown call only ever stops
            // a timer.
            TimerManager.StopAndRemove(TimerName);
        }
    }

    private void ReadEnd(NetStream stream)
    {
        // The time is held in seconds, hence the factor of 1000 before the conversion. A byte
        // other than 0 or 1 gives an empty line.
        bigPic.timeEndStr = stream.ReadByte() switch
        {
            EndedAtOnce => AGameTools.GetStringContentFormat("service_description11"),
            EndsAt => AGameTools.GetStringContentFormat("service_description51",
                GameUtility.ConvertLongToDateTime(bigPic.time * 1000).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)),
            _ => "",
        };
        SeasonActivityInfo_EndAdapter.seasonInfoEndMsg = stream.Read<SeasonInfoEnd_Msg>();
    }

    private void ReadCompletion(NetStream stream)
    {
        switch (stream.ReadInt32())
        {
            case Alliances:
                // Counts names, not pairs: 3 names make two cells, the second with name2 left
                // empty. Without names there is no heading either.
                var names = stream.ReadInt32();
                if (names <= 0)
                    break;
                activityCellList.Add(new Season_CompleteTittle_Allinace_Cell { cellType = ActivityCellType.ACSeason_completeAllinace_title });
                for (var name = 0; name < names; name += 2)
                {
                    // Filled by hand because the cell's own read takes two strings; with an odd
                    // count that would eat into the gift data that follows.
                    var pair = new Season_CompleteAllinace_Cell
                    {
                        cellType = ActivityCellType.ACSeason_completeAllinace_info,
                        name1 = stream.ReadString16(),
                    };
                    if (name + 1 < names)
                        pair.name2 = stream.ReadString16();
                    activityCellList.Add(pair);
                }

                break;
            case Players:
                var count = stream.ReadInt32();
                if (count <= 0)
                    break;
                activityCellList.Add(new Season_CompleteTittle_Rank_Cell { cellType = ActivityCellType.ACSeason_completeRanking_title });
                for (var player = 0; player < count; player++)
                    activityCellList.Add(stream.Read<Season_CompleteRank_Cell>());
                break;
            default:
                ADebug.Log("No EveryBody Completed!");
                break;
        }
    }

    private void ReadGift(NetStream stream)
    {
        // For activity number 0 nothing more of the gift is read, and a countdown left by an
        // earlier record is stopped.
        giftInfo = new SeasonGiftInfo { actId = stream.ReadInt32() };
        hasGiftAct = giftInfo.actId != 0;
        if (hasGiftAct)
            giftInfo.ReadFromNet(stream);
        else
            TimerManager.StopAndRemove(SeasonGiftInfo.TimerKey);
    }
}

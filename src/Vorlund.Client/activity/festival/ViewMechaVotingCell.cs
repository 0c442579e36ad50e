namespace Vorlund.Client.Activities;

/// <summary>A candidate of the vote: its mech reward on its quality, its votes, and the button to vote for it.</summary>
public sealed class ViewMechaVotingCell : Component
{
    public Label? indexText, itemNameText, scoreText, faceValue;
    public Image? iconImg, cellBG, cellNumBG, faceValueBg;
    public Button? iconBtn, voteBtn;
    public int DBID = int.MinValue;

    public void UpdateUI(MechaVotingData candidate, int position)
    {
        UpdateUI(candidate);
        indexText?.Text = (position + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateUI(MechaVotingData candidate)
    {
        DBID = candidate.DBID;
        var item = candidate.item;
        itemNameText?.Text = item is null ? candidate.ItemId : AGameTools.GetStringContentFormat(item.itemName);
        scoreText?.Text = Amounts.Format(candidate.Score);
        iconBtn?.OnClick.RemoveAll();
        if (item is not null)
        {
            CommonItemRewardCell.ShowItem(item, iconImg, cellBG, faceValueBg, faceValue, corner: cellNumBG);
            iconBtn?.OnClick.Add(() => ShowItem(item, 1));
        }

        refreshVoteBtnState();
        voteBtn?.OnClick.Set(() => ViewMechaVoting.Vote(candidate));
    }

    public void ResetUI()
    {
        itemNameText?.Text = "";
        scoreText?.Text = "";
        voteBtn?.OnClick.RemoveAll();
    }

    /// <summary>Grey without votes left, and still answering a tap.</summary>
    public void refreshVoteBtnState()
    {
        var votes = ViewMechaVoting.Voting?.MyTicks ?? 0;
        AGameTools.MakeButtonGrayOrNormal(voteBtn, gray: votes < 1, canClick: true);
    }

    /// <summary>Opens an item's details, as a game item of that count that the player does not hold.</summary>
    public static void ShowItem(Item item, long count)
    {
        ViewItemMoreInfoLogic.fixedItemInfo = item;
        ViewItemMoreInfoLogic.gameItemInfo = new GameItem { id = item.id, count = count, itemType = (AGameConst.ItemType)item.itemType };
        AGameTools.ShowDialog("itemMoreInfo", dialogState: "default");
    }
}

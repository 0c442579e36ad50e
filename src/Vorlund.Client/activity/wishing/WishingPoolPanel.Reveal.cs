namespace Vorlund.Client.Activities;

/// <summary>The reveal of a wish, single or a hundred, and the slide of the reward row to the new rewards.</summary>
public abstract partial class WishingPoolPanel
{
    public void StartAnimStep1_1()
    {
        StopIfShowing();
        Step1_1_ShowIcon();
        noWishNote?.SetActive(false);
        Reveal(animator_1, animator_100);
    }

    public void StartAnimStep1_100()
    {
        StopIfShowing();
        noWishNote?.SetActive(false);
        Reveal(animator_100, animator_1);
    }

    /// <summary>The reveal has shown the wish: the row slides aside by one slot, or five, and the new row takes its place.</summary>
    public void StartStep_2() => StartAnimStep2(LastTimeWishingType);

    public void StartAnimStep2(int type)
    {
        if (!rewardItems.Exists())
            return;
        InShowItemRewrd = true;
        MeasureSlots();
        var slots = type == Hundred ? MaxCount : 1;
        sequence?.Kill();
        sequence = Tweens.Sequence(rewardItems).AppendInterval(waitAfterStep1)
            .Append(rewardItems.TweenLocalX(localPosX + slots * posDistanceX, moveTime))
            .AppendCallback(() =>
            {
                InShowItemRewrd = false;
                UpdateItemIcon(isOld: false);
            });
    }

    /// <summary>Ends a slide under way, without its end, and shows the old row or the new.</summary>
    public void StopStep2(bool useOld)
    {
        if (InShowItemRewrd)
        {
            InShowItemRewrd = false;
            sequence?.Kill();
        }

        UpdateItemIcon(useOld);
    }

    /// <summary>The distance from slot 1 to slot 2, once the row has laid them out.</summary>
    private void MeasureSlots()
    {
        if (detailBtns[0]?.Node is { } first && detailBtns[1]?.Node is { } second)
            posDistanceX = first.LocalPosition.X - second.LocalPosition.X;
    }

    private void StopIfShowing()
    {
        if (animator_1?.Active == true || animator_100?.Active == true)
            StopStep2(useOld: true);
    }

    /// <summary>The last entry of the wish's rewards, on the reveal of a single wish.</summary>
    private void Step1_1_ShowIcon()
    {
        var myRecord = Shown?.MyRecord ?? "";
        ADebug.Log("myRecord > {0}", myRecord);
        var last = myRecord.Split(',')[^1];
        ADebug.Log("Index > {0}", last);
        if (last.Split('#') is not [_, var itemId, ..] || ADataAtlasManager.GetDataWithTypeById<Item>(itemId) is not { } item)
            return;
        CommonItemRewardCell.ShowItem(item, rewardIcon_Animator, rewardIconBg_Animator, faceBg_Animator, faceValue_Animator);
    }

    private static void Reveal(Node? shown, Node? hidden)
    {
        hidden?.SetActive(false);
        if (shown is null)
            return;
        shown.SetActive(true);
        if (shown.GetComponent<Animator>() is { } animator)
        {
            animator.SetBool("rePlay", true);
            animator.Play(RevealClip);
        }
    }
}

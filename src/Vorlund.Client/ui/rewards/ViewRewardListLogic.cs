namespace Vorlund.Client.UI;

/// <summary>The popup of up to four rewards just received. Military-rank experience has slots of its own, 5 to 8.</summary>
public sealed class ViewRewardListLogic : UIViewDataBind
{
    public const int SlotCount = 4;

    private const float PopSeconds = 0.3f;
    private const string miliexpIcon = "jxjingyan";

    public Node card = null!;
    public List<Iconlist> iconList = [];
    public List<int> countList = [];

    /// <summary>Pops up with what the two lists hold.</summary>
    public void ShowRewards()
    {
        var miliexpIndex = iconList.FindLastIndex(icon => icon.uID == miliexpIcon);
        for (var entry = 0; entry < Math.Min(iconList.Count, SlotCount); entry++)
        {
            if (entry == miliexpIndex)
                FillSlot(SlotCount + entry + 1, entry);
            else if (iconList[entry].uID != miliexpIcon)
                FillSlot(entry + 1, entry);
        }
        card.SetActive(true);
        card.SetScale(0);
        card.TweenScale(1, PopSeconds).WithEase(Ease.OutBack).OnComplete(AnimComplete);
    }

    /// <summary>The end of the popup's animation.</summary>
    public void AnimComplete() => Pending.Call("MilitaryRankController.doMilitaryExpAction");

    private void FillSlot(int slot, int entry)
    {
        this[$"icon{slot}"].SetIcon(iconList[entry].id);
        this[$"item{slot}_num"].SetText(countList[entry]);
        this[$"panel{slot}"].SetActive(countList[entry] != 0);
    }
}

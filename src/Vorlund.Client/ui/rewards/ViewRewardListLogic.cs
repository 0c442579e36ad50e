namespace Vorlund.Client.UI;

/// <summary>The popup of up to four rewards just received. Military-rank experience has slots of its own, 5 to 8.</summary>
public sealed class ViewRewardListLogic : UIViewDataBind
{
    public const int SlotCount = 4;

    private const float PopSeconds = 0.3f;
    private const string miliexpIcon = "jxjingyan";

    /// <summary>Stands for no entry: it matches no slot.</summary>
    private const int NoMilitaryExperience = int.MaxValue;

    public Node card = null!;
    public List<Iconlist> iconList = [];
    public List<int> countList = [];

    private int miliexpIndex = -1;
    private bool hasEND;

    /// <summary>Pops up with what the two lists hold.</summary>
    public void ShowRewards()
    {
        LogEntries();
        var militaryEntry = getMiliExpIndex();
        for (var entry = 0; entry < Math.Min(iconList.Count, SlotCount); entry++)
        {
            if (entry == militaryEntry)
                FillSlot(SlotCount + entry + 1, entry);
            else if (iconList[entry].uID != miliexpIcon)
                FillSlot(entry + 1, entry);
        }
        card.SetActive(true);
        card.SetScale(0);
        card.TweenScale(1, PopSeconds).WithEase(Ease.OutBack).OnComplete(AnimComplete);
    }

    /// <summary>The last entry of military-rank experience, which has a slot of its own. Searched once.</summary>
    public int getMiliExpIndex()
    {
        if (miliexpIndex == -1)
            miliexpIndex = iconList.FindLastIndex(icon => icon.uID == miliexpIcon) is >= 0 and var found ? found : NoMilitaryExperience;
        return miliexpIndex;
    }

    /// <summary>The end of the popup's animation.</summary>
    public void AnimComplete()
    {
        var controller = MilitaryRankController.GetInstance();
        (var action, controller.doMilitaryExpAction) = (controller.doMilitaryExpAction, null);
        action?.Invoke();
    }

    private void LogEntries()
    {
        if (hasEND)
            return;
        hasEND = true;
        ADebug.Log("rewards: {0}", iconList.Count);
        for (var i = 0; i < iconList.Count; i++)
            ADebug.Log("iconList[i].uid = {0}  ----countList[i] :{1}", iconList[i].uID, countList.ElementAtOrDefault(i));
    }

    private void FillSlot(int slot, int entry)
    {
        this[$"icon{slot}"].SetIcon(iconList[entry].id);
        this[$"item{slot}_num"].SetText(countList[entry]);
        this[$"panel{slot}"].SetActive(countList[entry] != 0);
    }
}

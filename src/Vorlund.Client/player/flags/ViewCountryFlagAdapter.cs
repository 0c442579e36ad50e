using static Vorlund.Client.Player.ViewCountryFlagLogic;

namespace Vorlund.Client.Player;

/// <summary>Lists every flag but the one that is flown now, and keeps the choice.</summary>
public sealed class ViewCountryFlagAdapter : ItemsAdapter<AFlag>
{
    /// <summary>The chosen flag. It outlasts the dialog.</summary>
    public static string selectId = "";

    /// <summary>The mark on the chosen cell.</summary>
    public static Node? selectFlag;

    /// <summary>Chooses a flag, or takes the choice back when its mark is shown already.</summary>
    public static void Choose(string flagId, Node mark)
    {
        selectFlag.Live()?.Active = false;
        (selectFlag, selectId) = (IsChosen(flagId) ? null : mark, flagId);
        selectFlag?.Active = true;
        instance.Live()?.AllowConfirming(selectFlag is not null);
    }

    /// <summary>Cells are reused as the list scrolls, so the mark passes to the one that shows the chosen flag now.</summary>
    public static void ShowMark(string flagId, Node mark)
    {
        mark.Active = IsChosen(flagId);
        if (mark.Active)
            selectFlag = mark;
    }

    protected override IEnumerable<AFlag> LoadItems()
    {
        var flown = way switch
        {
            CHANGE_FLAG_WAYS.HERO_INFO => ANetModulesDataAtlas.nationalFlag,
            CHANGE_FLAG_WAYS.UNION_INFO => UnionInfo.UserUnion.nationalFlag,
            _ => null,
        };
        return AFlagManager.FlagDic.Values.Where(flag => flag.id != flown).OrderBy(flag => flag.sort);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        selectFlag = null;
    }

    private static bool IsChosen(string flagId) => selectFlag is not null && selectId == flagId;
}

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
        selectId = flagId;
        selectFlag.Live()?.Active = false;
        selectFlag = selectFlag == mark ? null : mark;
        selectFlag?.Active = true;
        instance.Live()?.AllowConfirming(selectFlag is not null);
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
}

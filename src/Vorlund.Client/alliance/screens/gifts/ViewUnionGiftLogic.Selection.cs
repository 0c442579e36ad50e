namespace Vorlund.Client.Alliances;

/// <summary>
/// What the player has chosen in the gift dialog. The clearing requests read it at the moment they are written; the open
/// takes its chests as it is sent.
/// </summary>
public sealed partial class ViewUnionGiftLogic
{
    /// <summary>Chosen to be opened, until the open is sent.</summary>
    public static readonly List<UnionGift> gifts = [];
    public static readonly List<UnionGift> ready2DeleteGifts = [];
    public static readonly List<UnionGift> canDeleteGifts = [];
    public static bool deleteAll;

    /// <summary>The gift experience that the last request will bring.</summary>
    public static int gainedExp;
}

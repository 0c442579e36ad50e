namespace Vorlund.Client.Player;

/// <summary>Every kind of city buff, after a row for the plunder allowance while some of it is used.</summary>
public sealed class ViewCityBuffAdapter : ItemsAdapter<Citybuff>
{
    internal static readonly Citybuff PlunderRow = new();

    protected override IEnumerable<Citybuff> LoadItems()
    {
        var buffs = ADataAtlasManager.GetRows<Citybuff>();
        return PlunderSummary.Data.needShow ? buffs.Prepend(PlunderRow) : buffs;
    }
}

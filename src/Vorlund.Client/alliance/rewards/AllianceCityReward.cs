namespace Vorlund.Client.Alliances;

/// <summary>The reward panel's tab of the cities' income: the amounts gathered, the collection clock and the collection.</summary>
public sealed class AllianceCityReward : CityIncomeScreen
{
    public Node cityPanel = null!;

    protected override string AmountSuffix => "1";

    protected override string RedTagKey => "citytag_red";

    protected override void Bind(DataBind element)
    {
        if (!BindIncome(element) && element.key == "Panel_city")
            cityPanel = element.Node;
    }
}

namespace Vorlund.Client.Player;

/// <summary>The tip over a material of the ore purifier, which fills it with name, time and cost.</summary>
public sealed class ViewMaterialTipsMapper : ListViewCell
{
    public Label name = null!, time = null!, cost = null!;

    protected override void StartBegin() =>
        (name, time, cost) = (this["tips_materialName"].Text, this["n_time"].Text, this["n_cost"].Text);
}

namespace Vorlund.Client.City;

/// <summary>The tip over a held material.</summary>
public sealed class ViewMaterialTipsMapper : UIViewDataBind
{
    public Label name => this["name"].Text;

    public Label time => this["time"].Text;

    public Label cost => this["cost"].Text;
}

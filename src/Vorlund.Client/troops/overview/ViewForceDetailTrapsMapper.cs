namespace Vorlund.Client.Troops;

/// <summary>The title above the fortifications in <see cref="ListViewForForceDetail"/>.</summary>
public sealed class ViewForceDetailTrapsMapper : ListViewCell
{
    public Label trapCount => this["trap_num"].Text;
}

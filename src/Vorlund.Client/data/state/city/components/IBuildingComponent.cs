namespace Vorlund.Client.Data;

/// <summary>The state of one function of a building, such as production or training.</summary>
public interface IBuildingComponent
{
    int state { get; }

    void read(NetStream stream);
}

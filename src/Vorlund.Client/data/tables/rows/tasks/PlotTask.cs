#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A task of a story chapter. jumpto is an infix expression.</summary>
public sealed class PlotTask : DataBase
{
    public string plot;
    public string designid;
    public List<string> completeConditon;
    public string taskName;
    public string jumpto;
    public int rank;
    public List<string> reward;
    public int type;
    public string guideId;
}

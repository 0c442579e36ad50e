namespace Vorlund.Client.Data;

/// <summary>A research and its level.</summary>
public class TechInfo
{
    public string techID = "";
    public int techLevel;
}

namespace Vorlund.Client.Alliances;

/// <summary>One line of the territory's records.</summary>
public abstract class LandRecord
{
    /// <summary>Empty when the text does not fit its arguments.</summary>
    public string showStr = "";
    public string stringcontentID = "";
    public string paramsList = "";

    /// <summary>Takes over the text and returns its arguments.</summary>
    protected string[] TakeText(UnionRecord record)
    {
        (stringcontentID, paramsList) = (record.stringcontentID, record.paramsList);
        return paramsList.Split(':');
    }

    protected void FormatText(string[] arguments)
    {
        try
        {
            showStr = string.Format(CultureInfo.InvariantCulture, stringcontentID.ToI18NString(), arguments);
        }
        catch (FormatException error)
        {
            ADebug.LogError(error.Message);
        }
    }
}

/*
 * Carries the profile of a computer-run alliance wholly as text, so even protectiontime needs
 * parsing before it can serve as anything but a string.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A computer-run alliance.</summary>
public sealed class Alliancemachine : DataBase
{
    public string name;
    public string abbreviation;
    public string announcement;
    public string banner;
    public string nationalflag;
    public string settings;
    public string ownername;
    public string ownerimage;
    public string language;
    public string protectiontime;
}

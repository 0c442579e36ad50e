/*
 * Carries one server-wide buff; starttime is text, while lasttime is a whole number.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A server-wide buff.</summary>
public sealed class Serverbuff : DataBase
{
    public int buffid;
    public string starttime;
    public int lasttime;
    public double buffvalue;
}

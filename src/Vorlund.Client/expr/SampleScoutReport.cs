using System.Text;

namespace Vorlund.Client.Expr;

/// <summary>The scout report that the tutorial invents, in the form in which the chat module pushes one.</summary>
internal static class SampleScoutReport
{
    private const int MailModule = 7;
    private const byte ReportChannel = 4;
    private const long MessageId = -122;
    private const byte ReportMessage = 2;
    private const byte ScoutReport = 4;
    private const int Absent = 0;

    /// <summary>The push, ready to be read from its start.</summary>
    public static NetStream Write(long unixTime)
    {
        var report = Encoding.UTF8.GetBytes(
            "{'aimRole':{'info':{'cityId':0,'icon':{'iconId':0,'iconName':'','iconType':0},'level':1,'name':'叛军',"
            + "'position':163302,'uid':1902993,'unionId':0,'unionName':'','unionShortName':''},'type':0},"
            + $"'content':[],'position':1410162,'spyResult':0,'spyType':4,'time':'{unixTime}'}}");
        var stream = new NetStream();
        stream.WriteInt16(MailModule);
        stream.WriteInt32(1); // records
        stream.WriteByte(ReportChannel);
        stream.WriteInt64(Absent); // group
        stream.WriteInt64(MessageId);
        stream.WriteByte(ReportMessage);
        stream.WriteByte(ScoutReport);
        stream.WriteInt32(Absent); // speaker
        stream.WriteInt64(unixTime);
        stream.WriteString16("msg_title_general_system");
        stream.WriteInt32(report.Length);
        stream.WriteBytes(report);
        stream.WriteInt32(Absent); // attachment
        stream.WriteString16("000000"); // colour
        stream.Seek(0, SeekOrigin.Begin);
        return stream;
    }
}

using System.Reflection;

namespace Vorlund.Journeys.Sturdiness;

/// <summary>A reply or push that the client has a handler for, with the longest body that the server has sent for it.</summary>
internal sealed class BoundMessage(NetAttribute mark, string handler)
{
    public bool IsPush => mark.protocolType == NetAttribute.MOUDLE;

    public int Code => mark.netCode;

    /// <summary>The longest body that the server sent in this run, or else the one recorded from the journeys.</summary>
    public byte[]? RealBody { get; set; }

    /// <summary>Whether <see cref="RealBody"/> was recorded by the journeys rather than sent in this run.</summary>
    public bool IsRecorded { get; set; }

    public static List<BoundMessage> FindAll() =>
    [
        .. from type in typeof(ANetManager).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           from mark in method.GetCustomAttributes<NetAttribute>()
           where mark.methodType == NetAttribute.DESERIALIZE
           orderby mark.protocolType, mark.netCode
           select new BoundMessage(mark, method.Name),

        // The parts of a message that comes in parts have a handler bound by hand, beside the marked ones.
        new(new NetAttribute(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.NTC_DTCD_DATA_MODULE), "a message's part"),
    ];

    /// <summary>Queues the message with that body for the next frame, as if it had come over the socket.</summary>
    public void Receive(byte[] body)
    {
        var message = new NetStream();
        if (IsPush)
        {
            message.WriteByte(1);
            message.WriteInt16(mark.netCode);
            message.WriteInt32(body.Length);
        }
        else
        {
            message.WriteInt32(mark.netCode);
            message.WriteBytes(new byte[2 * sizeof(long)]);
        }

        message.WriteBytes(body);
        message.Seek(0, SeekOrigin.Begin);
        var dispatch = ANetManager.messageHandlerDic[IsPush ? ANetCode.MSG_MODULE : ANetCode.MSG_GENERAL];
        ANetManager.socket!.receiveStreamHanlders.Enqueue((dispatch, message));
    }

    public override string ToString() => $"{(IsPush ? "push" : "reply")} {mark.netCode} ({handler})";
}

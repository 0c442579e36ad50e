namespace Vorlund.Journeys.Sturdiness;

/// <summary>A reply or push that the client has a handler for, with the longest body that the server has sent for it.</summary>
internal sealed class BoundMessage(bool isPush, int code, string handler)
{
    public bool IsPush => isPush;

    public int Code => code;

    /// <summary>The longest body that the server sent in this run, or else the one recorded from the journeys.</summary>
    public byte[]? RealBody { get; set; }

    /// <summary>Whether <see cref="RealBody"/> was recorded by the journeys rather than sent in this run.</summary>
    public bool IsRecorded { get; set; }

    /// <summary>
    /// A push whose arrival is all that it says, as the one that empties the mail box: its handler reads no body, so no body of
    /// it can be cut off, and any that comes does what the push does.
    /// </summary>
    public bool SaysAllByArriving => isPush && code == ANetCode.NTC_DTCD_DELETEREPORT;

    /// <summary>The messages that the client reads, as its connection has bound their handlers.</summary>
    public static List<BoundMessage> FindAll() =>
        [.. ANetManager.BoundReaders.Select(bound => new BoundMessage(bound.IsPush, bound.Code, bound.Handler))];

    /// <summary>Queues the message with that body for the next frame, as if it had come over the socket.</summary>
    public void Receive(byte[] body)
    {
        var message = new NetStream();
        if (IsPush)
        {
            message.WriteByte(1);
            message.WriteInt16(code);
            message.WriteInt32(body.Length);
        }
        else
        {
            message.WriteInt32(code);
            message.WriteBytes(new byte[2 * sizeof(long)]);
        }

        message.WriteBytes(body);
        message.Seek(0, SeekOrigin.Begin);
        var dispatch = ANetManager.messageHandlerDic[IsPush ? ANetCode.MSG_MODULE : ANetCode.MSG_GENERAL];
        ANetManager.socket!.receiveStreamHanlders.Enqueue((dispatch, message));
    }

    public override string ToString() => $"{(IsPush ? "push" : "reply")} {code} ({handler})";
}

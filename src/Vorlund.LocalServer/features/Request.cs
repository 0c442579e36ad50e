namespace Vorlund.LocalServer;

/// <summary>
/// One instruction of a player: its fields to read, and the reply to write. Pushes made while it is handled go out before
/// the reply. A handler that writes no reply answers with the result byte 0.
/// </summary>
public sealed class Request(Player player, int code, ReadOnlyMemory<byte> fields) : WireReader(fields)
{
    private WireWriter? reply = new WireWriter().Byte(0);
    private Action<WireWriter, Refusal>? writeRefusal;
    private Action? afterReply;

    public Player Player => player;

    public Realm Realm => player.Realm;

    public int Code => code;

    /// <summary>The first field, when the handler was chosen by it.</summary>
    public int Operation { get; internal set; }

    /// <summary>Starts the reply with the result byte 0.</summary>
    public WireWriter Ok() => Reply().Byte(0);

    /// <summary>Starts an empty reply.</summary>
    public WireWriter Reply() => reply = new WireWriter();

    /// <summary>For requests that are sent without the spinner and expect nothing back.</summary>
    public void NoReply() => reply = null;

    /// <summary>For replies whose refusal is more than the result byte: writes all of it.</summary>
    public void OnRefusal(Action<WireWriter> write) => writeRefusal = (writer, _) => write(writer);

    /// <summary>The same for a reply that depends on why the request was refused.</summary>
    public void OnRefusal(Action<WireWriter, Refusal> write) => writeRefusal = write;

    /// <summary>Runs once the reply is on its way, for pushes that must follow it.</summary>
    public void AfterReply(Action action) => afterReply += action;

    internal void Refuse(Refusal refusal)
    {
        afterReply = null;
        player.Tip(refusal.TextId, refusal.Arguments);
        (writeRefusal ?? ((writer, _) => writer.Byte(refusal.Result)))(Reply(), refusal);
    }

    internal void Answer(Outbox outbox)
    {
        if (reply is not null)
        {
            outbox.Reply(code, reply);
        }

        afterReply?.Invoke();
    }
}

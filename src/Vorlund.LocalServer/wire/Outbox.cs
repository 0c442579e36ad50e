/*
 * Gathers the pushes, replies and notices for one connection in order, and Drain turns them into
 * one block of frames and empties the list. Neighbouring pushes are joined into one message body.
 * WriteMessage then picks its form by size: plain, gzipped, or gzipped and cut into parts.
 * WriteFrame puts the length and header before each body.
 */
using System.IO.Compression;

namespace Vorlund.LocalServer;

/// <summary>Collects what one connection is to be told, and turns it into frames once the realm is saved.</summary>
internal sealed class Outbox
{
    private const byte NormalProtocol = 1;
    private const int PartModule = 10000;
    private const int GzipFrom = 1024;
    private const int MultiPartFrom = 8192;
    private const int PartSize = 2048;

    private readonly List<Entry> entries = [];
    /// <summary>
    /// Not reset by Drain, so part ids keep rising for as long as this outbox lives.
    /// </summary>
    private long lastPartId;

    /// <summary>
    /// The value is written as the first byte of a body, so the order of the names is part of the
    /// wire format.
    /// </summary>
    private enum BodyForm
    {
        Plain,
        Gzip,
        MultiPart,
    }

    /// <summary>
    /// The caller fills the returned writer after the entry is already listed, so it must be done
    /// writing before Drain runs.
    /// </summary>
    public WireWriter Push(int module)
    {
        entries.Add(new Entry(MessageId.Modules, module, new WireWriter()));
        return entries[^1].Fields;
    }

    /// <summary>Removes a push that has not been sent yet.</summary>
    public void TakeBack(WireWriter fields) => entries.RemoveAll(entry => ReferenceEquals(entry.Fields, fields));

    public void Reply(int instruction, WireWriter fields) => entries.Add(new Entry(MessageId.Instruction, instruction, fields));

    /// <summary>A message that is all header: the login reply or the log-off notice.</summary>
    public void Notice(MessageId id, int status) => entries.Add(new Entry(id, status, new WireWriter()));

    /// <summary>The frames of all that was collected, in order. Pushes that follow each other share a frame.</summary>
    public byte[] Drain(Action<bool, int, byte[]>? bodySent = null)
    {
        // Reports the bare fields, before any joining or packing; notices are left out.
        if (bodySent is not null)
        {
            foreach (var entry in entries.Where(entry => entry.Message is MessageId.Modules or MessageId.Instruction))
                bodySent(entry.Message == MessageId.Modules, entry.Code, entry.Fields.Written.ToArray());
        }

        var frames = new WireWriter();
        for (var next = 0; next < entries.Count;)
        {
            var entry = entries[next];
            if (entry.Message == MessageId.Modules)
            {
                // At most 255 to a frame: 300 pushes in a row become frames of 255 and 45.
                var pushes = entries.Skip(next).TakeWhile(e => e.Message == MessageId.Modules).Take(byte.MaxValue).ToList();
                next += pushes.Count;
                WriteMessage(frames, entry.Message, ModulesBody(pushes), isLast: next == entries.Count);
            }
            else if (entry.Message == MessageId.Instruction)
            {
                var body = new WireWriter().Int32(entry.Code).Int64(0).Int64(0).Bytes(entry.Fields.Written);
                // next moves on inside the argument, so isLast is true when no entry follows this
                // one.
                WriteMessage(frames, entry.Message, body, isLast: ++next == entries.Count);
            }
            else
            {
                WriteFrame(frames, entry.Message, entry.Fields, status: entry.Code);
                next++;
            }
        }

        entries.Clear();
        return frames.Written.ToArray();
    }

    /// <summary>
    /// The module number is written in 16 bits and must fit them.
    /// </summary>
    private static WireWriter ModulesBody(IEnumerable<Entry> pushes) => new WireWriter().List8(
        pushes, (body, push) => body.Int16(push.Code).Int32(push.Fields.Written.Length).Bytes(push.Fields.Written));

    private static WireWriter Form(BodyForm form) => new WireWriter().Byte((int)form);

    private static void WriteFrame(WireWriter frames, MessageId id, WireWriter body, int status = 0)
    {
        var header = new WireWriter().Byte(NormalProtocol).Int32(0).Int32(0).Int64(0).Int32(0)
            .Int32((int)id).Int64(0).Int32(0).Int32(0).Byte(status);
        // The length covers header and body but not its own four bytes.
        frames.Int32(header.Written.Length + body.Written.Length).Bytes(header.Written).Bytes(body.Written);
    }

    private static byte[] Gzip(WireWriter body)
    {
        using var packed = new MemoryStream();
        // Must be closed before the bytes are taken, as closing writes the end of the gzip data.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            gzip.Write(body.Written);
        }

        return packed.ToArray();
    }

    private void WriteMessage(WireWriter frames, MessageId id, WireWriter body, bool isLast)
    {
        // The size before packing decides: 1023 bytes go plain, 1024 gzipped, and 8192 in parts
        // only if nothing follows.
        var size = body.Written.Length;
        if (size < GzipFrom)
        {
            WriteFrame(frames, id, Form(BodyForm.Plain).Bytes(body.Written));
        }
        else if (size >= MultiPartFrom && isLast)
        {
            // A client joins the parts one frame later, which would hold up anything sent behind them.
            WriteParts(frames, id, Gzip(body));
        }
        else
        {
            WriteFrame(frames, id, Form(BodyForm.Gzip).Int32(size).Bytes(Gzip(body)));
        }
    }

    private void WriteParts(WireWriter frames, MessageId id, byte[] packed)
    {
        // The list is needed: running the query twice would raise the ids again, and the parts
        // would not match those announced. 5000 packed bytes make parts of 2048, 2048 and 904.
        var parts = packed.Chunk(PartSize).Select(bytes => (Id: ++lastPartId, Bytes: bytes)).ToList();
        WriteFrame(frames, id, Form(BodyForm.MultiPart).List(parts, (ids, part) => ids.Int64(part.Id)));
        foreach (var (partId, bytes) in parts)
        {
            var module = new Entry(MessageId.Modules, PartModule, new WireWriter().Int64(partId).Int32(bytes.Length).Bytes(bytes));
            // Written directly, since WriteMessage would gzip a full part a second time.
            WriteFrame(frames, MessageId.Modules, Form(BodyForm.Plain).Bytes(ModulesBody([module]).Written));
        }
    }

    /// <summary>
    /// Code is a module, an instruction or a status, depending on Message.
    /// </summary>
    private sealed record Entry(MessageId Message, int Code, WireWriter Fields);
}

namespace Vorlund.LocalServer;

/// <summary>
/// The pushes opened since the realm's work was last sent. A push is written whole or not at all: when a piece of work
/// fails, every push it opened is taken back, for any of them may have been left half-written where the failure struck.
/// A <see cref="Refusal"/> of a request is no failure: it turns the request down after the checks, and a push before it may be
/// meant to set the client right. A timer answers nobody, and its refusal is a failure.
/// </summary>
internal sealed class PushJournal
{
    private readonly List<(Outbox Outbox, WireWriter Fields)> opened = [];

    public WireWriter Open(Outbox outbox, int module)
    {
        var fields = outbox.Push(module);
        opened.Add((outbox, fields));
        return fields;
    }

    /// <summary>
    /// Does the work; if it fails, what it pushed is taken back before the exception goes on. Work that answers no request,
    /// such as a timer's, refuses nobody: there a refusal is a failure like any other.
    /// </summary>
    public T WholeOrNone<T>(Func<T> work, bool answersRequest = true)
    {
        var mark = opened.Count;
        try
        {
            return work();
        }
        catch (Exception error) when (error is not Refusal || !answersRequest)
        {
            foreach (var (outbox, fields) in opened.Skip(mark))
            {
                outbox.TakeBack(fields);
            }

            opened.RemoveRange(mark, opened.Count - mark);
            throw;
        }
    }

    /// <inheritdoc cref="WholeOrNone{T}"/>
    public void WholeOrNone(Action work, bool answersRequest = true) => WholeOrNone(
        () =>
        {
            work();
            return 0;
        },
        answersRequest);

    /// <summary>Once everything has been sent, nothing is left to take back.</summary>
    public void Forget() => opened.Clear();
}

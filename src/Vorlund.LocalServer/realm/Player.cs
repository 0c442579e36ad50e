using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>An account of the realm, online or not. Features hang their state on it with <see cref="State{T}"/>.</summary>
public sealed class Player
{
    private const int TipModule = 20000;
    private const int GeneralTip = 0;

    private readonly Account account;
    private readonly StateBag states;

    internal Player(Realm realm, Account account)
    {
        this.account = account;
        states = new StateBag(account.States);
        Realm = realm;
        Timers = new Timers(realm, account.Id);
    }

    public Realm Realm { get; }

    public Timers Timers { get; }

    public long Id => account.Id;

    /// <summary>The name to log in with.</summary>
    public string Login => account.Login;

    /// <summary>The name that other players see.</summary>
    public string Name
    {
        get => account.Name;
        set => account.Name = value;
    }

    public AccountKind Kind => account.Kind;

    /// <summary>In seconds since 1970.</summary>
    public long CreatedAt => account.CreatedAt;

    public bool IsOnline => Session is not null;

    /// <summary>Whether pushes reach the player's game now: it is connected and has entered the game.</summary>
    public bool HearsPushes => Session is { HasEntered: true };

    /// <summary>What the last web login handed out for the socket login. It is never saved.</summary>
    internal string? Token { get; set; }

    internal Session? Session { get; set; }

    /// <summary>This player's state of one feature: a plain class, made on first use and saved under its name.</summary>
    public T State<T>() where T : class, new() => states.Get<T>();

    /// <summary>
    /// Starts a module push, whose fields the caller writes. Nothing is sent to a player who is offline, nor to one whose
    /// client has logged in and not yet entered the game: it knows no city yet, and the entry sends the whole state. A push
    /// whose writing fails half-way, as where it reads tables, is not sent at all (<see cref="PushJournal"/>).
    /// </summary>
    public WireWriter Push(int module) =>
        HearsPushes ? Realm.Pushes.Open(Session!.Outbox, module) : new WireWriter();

    /// <summary>The same, for a push written by a method of its own.</summary>
    public void Push(int module, Action<WireWriter> write) => write(Push(module));

    /// <summary>Shows a text of the client's text table. An argument may itself be a text id.</summary>
    public void Tip(string textId, params object[] arguments) => Push(TipModule)
        .Byte(GeneralTip)
        .String16(textId)
        .List(arguments, (writer, argument) => writer.String16(Convert.ToString(argument, CultureInfo.InvariantCulture) ?? ""));

    /// <summary>Tells other features what happened: runs every <see cref="OnAttribute"/> method for the news's type.</summary>
    public void Raise(object news) => Realm.Features.Raise(this, news);

    public void SetPassword(string password) => account.SetPassword(password);

    public bool HasPassword(string password) => account.HasPassword(password);
}

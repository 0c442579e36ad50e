namespace Vorlund.Client.Net;

/// <summary>A portrait as most records carry it: the number of a built-in one (type 0), or the name of an uploaded one.</summary>
public readonly record struct IconPair(byte Type, byte Id, string Name)
{
    /// <summary>For the records that keep name and number in one field.</summary>
    public string Text => Type != 0 ? Name : $"{Id}";

    public static IconPair Read(NetStream stream) => stream.ReadByte() is not 0 and var type
        ? new IconPair(type, 0, stream.ReadString16())
        : new IconPair(0, stream.ReadByte(), "");
}

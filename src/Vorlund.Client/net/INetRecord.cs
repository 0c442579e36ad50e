namespace Vorlund.Client.Net;

/// <summary>A server record that reads its own fields, so that <c>stream.Read&lt;T&gt;()</c> can make one.</summary>
public interface INetRecord
{
    void ReadFromNet(NetStream stream);
}

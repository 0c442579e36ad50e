namespace Vorlund.Client.Net;

/// <summary>
/// Declares a static method as the read handler or the do-event of one instruction reply or module push:
/// <c>[Net(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.MODULE_TIP)]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class NetAttribute(int protocolType, int methodType, int netCode) : Attribute
{
    /// <summary>Protocol type: the code is an instruction, and the handler gets its reply.</summary>
    public const int INSTRUCTION = 0;

    /// <summary>Protocol type: the code is a module id, and the handler gets its pushes.</summary>
    public const int MOUDLE = 1;

    /// <summary>Method type: takes the <see cref="NetStream"/> and reads the fields.</summary>
    public const int DESERIALIZE = 0;

    /// <summary>Method type: takes nothing, and runs right after the read handler of the same code.</summary>
    public const int DOEVNET = 1;

    public readonly int protocolType = protocolType;
    public readonly int methodType = methodType;
    public readonly int netCode = netCode;
}

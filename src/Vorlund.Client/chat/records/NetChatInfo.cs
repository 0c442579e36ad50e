namespace Vorlund.Client.Chat;

/// <summary>One chat push, as its read handler leaves it for its do-event.</summary>
public sealed class NetChatInfo
{
    public readonly List<ChatInfo.Chat> listChatInfo = [];
    public readonly List<ChatGroup.GroupInfo> listGroupInfo = [];
    public AGameConst.ChatModuleType chatModule;
    public bool isError;
}

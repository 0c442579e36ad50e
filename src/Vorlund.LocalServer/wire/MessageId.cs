namespace Vorlund.LocalServer;

/// <summary>What a frame carries.</summary>
internal enum MessageId
{
    Login = 2,
    LoginReply = 3,
    LogOff = 5,
    Modules = 1111,
    Instruction = 123456,
}

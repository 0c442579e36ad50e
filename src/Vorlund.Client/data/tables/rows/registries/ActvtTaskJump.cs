#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A named jump expression of an activity task.</summary>
public sealed class ActvtTaskJump : DataBase
{
    public string name;
    public string jumpto;
}

#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The timing and reward of the human verification at one level.</summary>
public sealed class VerifyCodeData : DataBase
{
    public int level;
    public int verifyTime;
    public int windowTime;
    public List<string> reward;
    public string mailTitle;
    public string mailContent;
}

namespace Vorlund.Client.Player;

/// <summary>The commander's stamina, how fast it returns, and how often it may still be bought.</summary>
public class Stamina
{
    public int currentStamina;

    /// <summary>The purchases made.</summary>
    public int bugTimes;
    public int maxTimes;
    public byte isCanBuy;

    /// <summary>The milliseconds that one point takes to return.</summary>
    public long staminaResumeSpeed;

    public void ReadFormNet(NetStream stream)
    {
        currentStamina = stream.ReadInt32();
        bugTimes = stream.ReadInt32();
        maxTimes = stream.ReadInt32();
        isCanBuy = stream.ReadByte();
        staminaResumeSpeed = stream.ReadInt64();
        ViewUserInfoLogic.RefreshKeys("progressBar_strength", "num_progressBar_strength");
        TeamExpitionView.instance.Live()?.RefreshStrenthPower();
    }
}

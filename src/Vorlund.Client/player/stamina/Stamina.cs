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

    /// <summary>Reads the record whole before it takes it in, so that one cut off leaves the stamina as it was.</summary>
    public void ReadFormNet(NetStream stream)
    {
        var (current, bought, most, buyable, speed) =
            (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadByte(), stream.ReadInt64());
        (currentStamina, bugTimes, maxTimes, isCanBuy, staminaResumeSpeed) = (current, bought, most, buyable, speed);
        ViewUserInfoLogic.RefreshKeys("progressBar_strength", "num_progressBar_strength");
        TeamExpitionView.instance.Live()?.RefreshStrenthPower();
    }
}

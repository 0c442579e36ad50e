namespace Vorlund.Client.UI;

/// <summary>How a request that starts a timed job pays for it. It goes out as an int32.</summary>
public enum PayMode
{
    Normal = 0,

    /// <summary>Gold pays for the time and for whatever is missing.</summary>
    AtOnce = 1,

    /// <summary>Gold pays for whatever is missing, and the timer runs.</summary>
    BuyMissing = 2,
}

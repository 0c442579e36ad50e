/*
 * Reads a welfare row's type from a 32-bit number.
 */
namespace Vorlund.Client.Activities;

/// <summary>
/// The stream sends these as numbers from 0, so keep their order.
/// </summary>
public enum NewActivityCellType { AC_RechargeSingle, AC_RechargeDay, AC_RechargeCumulative, AC_RechargeTalent }

/// <summary>One row of a welfare activity's panel.</summary>
public class NewActivityCell : INetRecord
{
    public NewActivityCellType cellType;

    /// <summary>
    /// The cast lets undefined numbers through unchanged.
    /// </summary>
    public virtual void ReadFromNet(NetStream stream) => cellType = (NewActivityCellType)stream.ReadInt32();
}

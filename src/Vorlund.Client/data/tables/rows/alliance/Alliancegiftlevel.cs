/*
 * Pairs a gift level with its points and item rewards; itemreward is null until assigned.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One alliance gift level.</summary>
public sealed class Alliancegiftlevel : DataBase
{
    public int level;
    public int giftspoints;
    public List<string> itemreward;
}

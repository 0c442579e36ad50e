/*
 * Offers a state, a level and a maximum level from public fields, through a static instance that
 * OnCreate registers and GetInstance checks with Live before returning it.
 */
namespace Vorlund.Client.Troops;

/// <summary>A developer's fixed state and levels for simulated alliance buildings.</summary>
public sealed class AllianceTestDataSet : Component
{
    public static AllianceTestDataSet? instance;

    public int state, level = 1, maxlevel = 30;

    public static AllianceTestDataSet? GetInstance() => instance.Live();

    public int getAllianceArtState() => state;

    public int getAllianceArtLevel() => level;

    public int getAllianceArtMaxLevel() => maxlevel;

    protected override void OnCreate() => instance = this;
}

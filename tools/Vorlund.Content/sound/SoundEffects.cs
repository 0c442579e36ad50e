/*
 * Builds each effect from sweeps, notes and noise on a fresh Track and passes it to Sound, which
 * scales it to a peak and writes it. Gains inside a track therefore set only the balance between
 * its layers; the peak sets the loudness. Each layer here ends within its track's length, and has
 * to, since an overhang would wrap round and be heard at the start. The helpers at the bottom mix
 * a recurring noise into a given track at a given time.
 */
namespace Vorlund.Content;

/// <summary>The short sounds of the interface, the city and battle.</summary>
public sealed class SoundEffects : IGenerator
{
    /// <summary>
    /// For sounds heard at nearly every tap, well under the default peak of 0.45.
    /// </summary>
    private const double Quiet = 0.25;

    public void Generate(ContentWriter content)
    {
        AddTaps(content);
        AddJobs(content);
        AddRewards(content);
        AddTroops(content);
        AddBattle(content);
    }

    private static void AddTaps(ContentWriter content)
    {
        content.Sound("click_UIbutton", new Track(0.08).Sweep(0, 0.07, 900, 620).Noise(0, 0.015, 5000, 3000, 0.4), Quiet);
        content.Sound("click_UIbutton_second", new Track(0.16).Notes(0, 0.05, 0.1, [79, 84]), Quiet);
        content.Sound("select_building", new Track(0.2).Sweep(0, 0.08, 300, 200).Note(0.03, 0.16, 72, 0.6), Quiet);
        content.Sound("select_building_area", new Track(0.2).Sweep(0, 0.15, 220, 120).Noise(0, 0.12, 1400, 400, 0.7), Quiet);
        content.Sound("select_industry", Clang(new Track(0.45), 0).Noise(0.1, 0.33, 4000, 2000, 0.25, attack: 0.3), Quiet);
        content.Sound("select_science", new Track(0.3).Notes(0, 0.05, 0.12, [84, 91, 88, 96], brightness: 0), Quiet);
        content.Sound("select_energy", new Track(0.45).Sweep(0, 0.44, 90, 240, brightness: 4, attack: 0.3), Quiet);
        content.Sound("select_military", new Track(0.35).Repeat(3, 0.09, Snare), Quiet);
        content.Sound("select_equipment_type", Clang(new Track(0.3), 0), Quiet);
        content.Sound("module_XYZP_zhuanpan", new Track(0.05).Sweep(0, 0.04, 1500, 1100), Quiet);
    }

    private static void AddJobs(ContentWriter content)
    {
        // Clang needs a lambda because it returns the track for chaining, and Repeat takes an
        // action without a result. Snare, Step and Shot return nothing and can be passed by name.
        content.Sound("create_queue_building", new Track(0.7).Repeat(3, 0.19, (track, at) => Clang(track, at)));
        content.Sound("create_queue_training",
            new Track(0.8).Notes(0, 0.13, 0.3, [60, 60, 67, 72], brightness: 2).Repeat(4, 0.13, Snare));
        content.Sound("create_queue_marching", new Track(1.1).Repeat(6, 0.16, Step).Notes(0, 0.24, 0.7, [55, 62], brightness: 2));
        // The pitch climbs with the start time: the first sweep runs from 300 to 700 Hz, the
        // sixth, at 0.4 s, from 580 to 1060 Hz.
        content.Sound("create_queue_material",
            new Track(0.6).Repeat(6, 0.08, (track, at) => track.Sweep(at, 0.1, 300 + 700 * at, 700 + 900 * at)));
        content.Sound("create_queue_technology", new Track(0.7).Notes(0, 0.07, 0.3, [72, 79, 76, 83, 79, 88], brightness: 0.2));
        content.Sound("building_finish", new Track(1.2).Notes(0, 0.11, 0.8, [60, 64, 67, 72], brightness: 1.5).Note(0.33, 0.85, 48));
        content.Sound("unlock_building_area",
            new Track(1.1).Noise(0, 0.6, 200, 2400, 0.7, attack: 0.5).Notes(0.3, 0.09, 0.55, [67, 74, 79]));
    }

    /// <summary>
    /// The two shortest chimes get a lower peak than the rest of this group.
    /// </summary>
    private static void AddRewards(ContentWriter content)
    {
        content.Sound("receive_resource", new Track(0.35).Notes(0, 0.055, 0.22, [83, 88, 95]), peak: 0.35);
        content.Sound("receive_army", new Track(0.8).Repeat(4, 0.12, Step).Notes(0.2, 0.12, 0.45, [67, 72], brightness: 2));
        content.Sound("receive_reward", new Track(0.9).Notes(0, 0.07, 0.55, [72, 76, 79, 84, 88]));
        content.Sound("open_chest",
            new Track(1.1).Sweep(0, 0.25, 110, 190, 0.5, brightness: 5).Notes(0.25, 0.06, 0.55, [79, 83, 86, 91, 95]));
        content.Sound("learn_skill", new Track(0.8).Sweep(0, 0.3, 300, 1000, 0.5, attack: 0.6).Notes(0.22, 0.08, 0.45, [81, 88]));
        content.Sound("donate", new Track(0.4).Notes(0, 0.08, 0.3, [88, 93]), peak: 0.35);
        content.Sound("huanhu",
            new Track(2).Noise(0, 1.9, 1500, 1100, 0.5, attack: 0.25).Notes(0.1, 0.16, 1.1, [60, 64, 67, 72, 76], brightness: 2));
    }

    /// <summary>
    /// The four unit_ ids are the Sound values of the branches in UnitKinds, so a rename has to be
    /// made there as well. The Fortifications branch uses select_industry from AddTaps instead.
    /// </summary>
    private static void AddTroops(ContentWriter content)
    {
        content.Sound("unit_infantry", new Track(0.5).Repeat(3, 0.15, Step));
        content.Sound("unit_vehicle", new Track(0.7).Sweep(0, 0.68, 60, 150, brightness: 5, attack: 0.4), Quiet);
        content.Sound("unit_tank", new Track(0.8).Sweep(0, 0.78, 42, 62, brightness: 7, attack: 0.3).Repeat(7, 0.09, Snare),
            peak: 0.35);
        // The gain 1 - at makes the beats fade, from 1 for the first to 0.37 for the tenth at 0.63
        // s.
        content.Sound("unit_aircraft", new Track(0.8).Repeat(10, 0.07, (track, at) => track.Noise(at, 0.09, 700, 250, 1 - at)),
            peak: 0.35);
        content.Sound("feiji", new Track(2).Noise(0, 1.98, 3200, 400, attack: 0.4).Sweep(0, 1.98, 1300, 500, 0.12, attack: 0.4));
    }

    private static void AddBattle(ContentWriter content)
    {
        content.Sound("kaipao", Blast(new Track(0.7), 0, 0.68, 2600));
        // The blast starts at 0.45 s, just before the seventh and last shot at 0.48 s, so the two
        // run into each other.
        content.Sound("worldmap_fight", Blast(new Track(1.4).Repeat(7, 0.08, Shot), 0.45, 0.9, 1200));
        // Variant 0 has no number in its id. Higher variants are shorter and brighter: from 1.45 s
        // and 700 Hz down to 0.85 s and up to 1900 Hz for variant 6.
        for (var variant = 0; variant <= 6; variant++)
        {
            content.Sound(variant == 0 ? "baozha" : $"baozha{variant}",
                Blast(new Track(1.5), 0, 1.45 - 0.1 * variant, 700 + 200 * variant));
        }

        // Higher variants fire more shots, faster: five at 0.108 s intervals for variant 1, eight
        // at 0.072 s for variant 4.
        for (var variant = 1; variant <= 4; variant++)
        {
            content.Sound($"jiqiang{variant}", new Track(0.9).Repeat(4 + variant, 0.12 - 0.012 * variant, Shot), peak: 0.35);
        }
    }

    /// <summary>
    /// Three nearly steady tones whose frequencies are not multiples of one another sound like
    /// struck metal. The higher ones die sooner, and the short noise is the blow itself.
    /// </summary>
    private static Track Clang(Track track, double at) =>
        track.Sweep(at, 0.26, 820, 815, 0.5).Sweep(at, 0.18, 1370, 1360, 0.35).Sweep(at, 0.1, 2210, 2200, 0.3)
            .Noise(at, 0.04, 3000, 800);

    /// <summary>
    /// The sharpness is the upper limit of the noise in Hz at the start, which falls to 60. A low
    /// sweep over the first half adds the thump.
    /// </summary>
    private static Track Blast(Track track, double at, double length, double sharpness) =>
        track.Noise(at, length, sharpness, 60, attack: 0.005).Sweep(at, length / 2, 110, 30, 0.8);

    private static void Snare(Track track, double at) => track.Noise(at, 0.1, 5000, 2000, 0.5).Sweep(at, 0.06, 220, 160, 0.3);

    private static void Step(Track track, double at) => track.Noise(at, 0.1, 900, 250, 0.8).Sweep(at, 0.08, 120, 70, 0.6);

    private static void Shot(Track track, double at) => track.Noise(at, 0.09, 3600, 500).Sweep(at, 0.05, 190, 80, 0.6);
}

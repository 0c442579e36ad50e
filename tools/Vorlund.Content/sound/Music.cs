/*
 * Composes three looping tracks from chords and a melody. Generate hands Loop the tempo, the
 * chords and the notes, and Loop layers pad, bass, plucked figure, melody and optional drums on
 * one Track, which Sound then writes out. Notes may ring past the end, because Track wraps them
 * round to the start.
 */
namespace Vorlund.Content;

/// <summary>The quiet loops of the login screen, the city and the world map.</summary>
public sealed class Music : IGenerator
{
    /// <summary>
    /// Below the default peak of Sound, so that effects stand out over the music.
    /// </summary>
    private const double Peak = 0.22;
    private const int BeatsPerBar = 4;

    /// <summary>
    /// MIDI notes, lowest first. The chords are voiced to stay between 55 and 65, so the lowest
    /// note is not always the root: CMajor starts on G.
    /// </summary>
    private static readonly int[] AMinor = [57, 60, 64];
    private static readonly int[] CMajor = [55, 60, 64];
    private static readonly int[] DMinor = [57, 62, 65];
    private static readonly int[] EMinor = [55, 59, 64];
    private static readonly int[] FMajor = [57, 60, 65];
    private static readonly int[] GMajor = [55, 59, 62];

    public void Generate(ContentWriter content)
    {
        content.Sound("Login", Loop(0.8, [AMinor, FMajor, CMajor, GMajor], [76, 81, 77, 72, 76, 79, 74, 71], hasDrums: true), Peak);
        content.Sound("HUD", Loop(0.85, [CMajor, GMajor, AMinor, FMajor, CMajor, EMinor, FMajor, GMajor],
            [76, 79, 74, 71, 72, 76, 77, 72, 79, 76, 71, 76, 81, 77, 74, 71], hasDrums: false), Peak);
        content.Sound("WorldMusic", Loop(0.7, [AMinor, AMinor, FMajor, GMajor, AMinor, DMinor, FMajor, EMinor],
            [69, 72, 76, 72, 77, 72, 74, 71, 72, 69, 74, 77, 72, 69, 71, 67], hasDrums: true), Peak);
    }

    /// <summary>A bar for each chord, with two notes of the melody over a swelling pad and a plucked figure.</summary>
    private static Track Loop(double beat, int[][] chords, int[] melody, bool hasDrums)
    {
        // Login has 0.8 s beats, so a bar lasts 3.2 s and its four chords 12.8 s. The melody needs
        // two notes for each chord; a shorter one throws.
        var bar = BeatsPerBar * beat;
        var track = new Track(chords.Length * bar);
        foreach (var (index, chord) in chords.Index())
        {
            var start = index * bar;
            foreach (var note in chord)
            {
                // The pad starts a quarter bar early. Adding the whole length keeps the first
                // start from being negative, which would index before the sample array, and
                // wrapping brings it back to the same place.
                track.Note(start - bar / 4 + chords.Length * bar, bar * 1.7, note, 0.3, brightness: 0.6, attack: 0.35);
            }

            track.Note(start, bar, chord[0] - 12, 0.35, brightness: 0.5, attack: 0.05);
            for (var step = 0; step < 2 * BeatsPerBar; step++)
            {
                // Half-beat steps that each last a full beat, so neighbours overlap. Three chord
                // notes over eight steps give 0, 1, 2, 0, 1, 2, 0, 1.
                track.Note(start + step * beat / 2, beat, chord[step % chord.Length] + 12, 0.09);
            }

            track.Note(start, 2.5 * beat, melody[2 * index], 0.26, attack: 0.04);
            track.Note(start + 2 * beat, 2.5 * beat, melody[2 * index + 1], 0.22, attack: 0.04);
            if (hasDrums)
            {
                track.Sweep(start, 0.4, 95, 42, 0.5).Sweep(start + 2.5 * beat, 0.3, 95, 42, 0.3)
                    .Noise(start + 3 * beat, 0.16, 3000, 1200, 0.08);
            }
        }

        return track;
    }
}

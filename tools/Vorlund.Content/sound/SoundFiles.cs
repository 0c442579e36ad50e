/*
 * Adds Sound to ContentWriter, using one id for file name and row, so that the row finds its clip.
 */
namespace Vorlund.Content;

/// <summary>Writes a sound's clip and its row.</summary>
public static class SoundFiles
{
    private const string Folder = "default/Game/Sounds";

    public static void Sound(this ContentWriter content, string id, Track track, double peak = 0.45)
    {
        content.File($"{Folder}/{id}.wav", track.ToWav(peak));
        content.Row("Sound", new { id, uID = id, foldername = Folder });
    }
}

namespace Vorlund.Desktop;

/// <summary>Tells, before the sound library is started, whether the machine has anything to play sound on.</summary>
internal static class SoundDevices
{
    /// <summary>The sound servers' sockets, under the user's runtime folder.</summary>
    private static readonly string[] ServerSockets = ["pulse/native", "pipewire-0"];

    /// <summary>
    /// A sound card, a sound server, or a driver that the player chose. Other systems than Linux always have a device the
    /// library can open, or say so in one line.
    /// </summary>
    public static bool AnyFound() => !OperatingSystem.IsLinux() || AnyFound(Environment.GetEnvironmentVariable, Directory.Exists, File.Exists);

    public static bool AnyFound(Func<string, string?> environment, Func<string, bool> folderExists, Func<string, bool> fileExists)
    {
        if (!string.IsNullOrEmpty(environment("SDL_AUDIO_DRIVER")) || !string.IsNullOrEmpty(environment("PULSE_SERVER")))
            return true;
        if (folderExists("/dev/snd"))
            return true;
        var runtime = environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && ServerSockets.Any(socket => fileExists(Path.Combine(runtime, socket)));
    }
}

using Vorlund.LocalServer;

namespace Vorlund.Pilot;

/// <summary>
/// Keeps the longest body that the server has sent for each reply and push, for the check that feeds the client damaged bodies.
/// With a folder, each pilot adds what it heard to the files there when it ends, one file for each message, kept only where it is
/// longer than the one already there.
/// </summary>
public sealed class SentBodies
{
    public const string Extension = ".body";

    /// <summary>Larger bodies, as of the whole world's map, say nothing that a smaller one of the same message does not.</summary>
    private const int LongestKept = 16 << 10;

    private readonly System.Threading.Lock gate = new();
    private readonly Dictionary<(bool IsPush, int Code), byte[]> longest = [];

    public void Listen(GameServer server) => server.BodySent = Hear;

    /// <summary>The longest body heard for the message, if any.</summary>
    public byte[]? Find(bool isPush, int code)
    {
        lock (gate)
        {
            return longest.GetValueOrDefault((isPush, code));
        }
    }

    /// <summary>The body that a folder holds for the message, if any.</summary>
    public static byte[]? Read(string folder, bool isPush, int code) =>
        File.Exists(PathOf(folder, isPush, code)) ? File.ReadAllBytes(PathOf(folder, isPush, code)) : null;

    public void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        lock (gate)
        {
            foreach (var ((isPush, code), body) in longest)
            {
                var path = PathOf(folder, isPush, code);
                if (File.Exists(path) && new FileInfo(path).Length >= body.Length)
                    continue;

                // Pilots side by side may write the same message: each replaces the file whole.
                var part = $"{path}.{Guid.NewGuid():N}";
                File.WriteAllBytes(part, body);
                File.Move(part, path, overwrite: true);
            }
        }
    }

    private static string PathOf(string folder, bool isPush, int code) =>
        Path.Join(folder, $"{(isPush ? "push" : "reply")}-{code}{Extension}");

    private void Hear(bool isPush, int code, byte[] body)
    {
        if (body.Length > LongestKept)
            return;
        lock (gate)
        {
            if (!longest.TryGetValue((isPush, code), out var known) || known.Length < body.Length)
                longest[(isPush, code)] = body;
        }
    }
}

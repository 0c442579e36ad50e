/*
 * Tests how SaveFile loads and writes realm.json, each test in a temporary folder of its own that
 * Dispose deletes. One test takes away the right to read the save and loads it through
 * Unprivileged, so that the refusal also happens when the tests run as root. The other writes the
 * same save twice, then a changed one, and looks at the file after each step.
 */
using System.Runtime.InteropServices;

namespace Vorlund.LocalServer.Tests;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SaveFileTests : IDisposable
{
    private const uint Nobody = 65534;
    private const uint Root = 0;

    private readonly string folder = Directory.CreateTempSubdirectory("vorlund-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASaveThatMayNotBeReadIsSetAsideAndNotReplaced()
    {
        var path = Path.Combine(folder, "realm.json");
        File.WriteAllText(path, "{\"OpenedAt\":1}");
        File.SetUnixFileMode(path, UnixFileMode.None);
        // Renaming a file needs write access to its folder, not to the file, so the folder is
        // opened to all accounts for the load that runs as nobody.
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        var problems = new List<string>();

        var loaded = Unprivileged(() => new SaveFile(folder).Load(problems.Add));

        Assert.Null(loaded);
        Assert.False(File.Exists(path));
        Assert.Equal("{\"OpenedAt\":1}", File.ReadAllText(path + ".unreadable-1"));
        Assert.Contains("set aside as " + path + ".unreadable-1", Assert.Single(problems));
    }

    [Fact]
    public void ASaveIsWrittenOnlyWhenItChanged()
    {
        var path = Path.Combine(folder, "realm.json");
        var file = new SaveFile(folder);
        var save = new RealmSave { OpenedAt = 1 };

        file.Write(save);
        var first = File.ReadAllText(path);
        // Marks the file: a second write of the unchanged save would replace this text.
        File.WriteAllText(path, "left alone");
        file.Write(save);
        Assert.Equal("left alone", File.ReadAllText(path));

        save.LastId++;
        file.Write(save);
        // LastId starts at 1000, so after the increment the new file must equal the first one with
        // 1001 in its place.
        Assert.Equal(first.Replace("1000", "1001", StringComparison.Ordinal), File.ReadAllText(path));
        Assert.Equal(1001, new SaveFile(folder).Load(_ => { })!.LastId);
    }

    /// <summary>
    /// Runs the work on a thread of its own that reads files as an ordinary account would. A root process reads any file, so
    /// it checks files as nobody on that thread alone; the file system's user is kept for each thread.
    /// </summary>
    private static T Unprivileged<T>(Func<T> work)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            // Without privilege, the file's empty mode is enough to refuse the read, so the user
            // is changed only for a privileged process.
            var privileged = Environment.IsPrivilegedProcess;
            if (privileged)
            {
                setfsuid(Nobody);
            }

            try
            {
                result = work();
            }
            catch (Exception error)
            {
                // An exception that leaves a thread unhandled ends the process, so it is kept here
                // and passed on to the caller after Join.
                failure = error;
            }
            finally
            {
                if (privileged)
                {
                    setfsuid(Root);
                }
            }
        });
        thread.Start();
        thread.Join();
        return failure is null ? result : throw new InvalidOperationException("The work failed.", failure);
    }

    [DllImport("libc")]
    private static extern int setfsuid(uint user);
}

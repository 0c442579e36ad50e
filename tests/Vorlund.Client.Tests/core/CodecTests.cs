/*
 * Checks byte and file helpers against known values and round trips: compression, query strings,
 * digests, zip extraction, triple DES and the persistent file store. The tests share no state of
 * their own; they call static helpers directly, and those that need files work below the scene's
 * DataFolder. The base class fails a test that leaves a non-routine error in the log, so the
 * refusals checked here must come back as a result or an exception without such an error.
 */
using System.IO.Compression;
using System.Text;

namespace Vorlund.Client.Tests;

public sealed class CodecTests : GameTest
{
    [Theory]
    [InlineData("")]
    [InlineData("a battle report, a battle report, a battle report")]
    public void CompressionRoundTrips(string text)
    {
        byte[] plain = Encoding.UTF8.GetBytes(text);
        Assert.Equal(
            plain, SVZip.ConvertBytesGZip(SVZip.ConvertBytesGZip(plain, CompressionMode.Compress), CompressionMode.Decompress));
        // The zlib decoder is fed base64 text and undoes both layers; its result is compared with
        // the UTF-8 bytes.
        Assert.Equal(
            plain, SVZip.StringFromBase64ThenZlib(Convert.ToBase64String(SVZip.ConvertBytesZlib(plain, CompressionMode.Compress))));
    }

    [Fact]
    public void InflationIsBounded()
    {
        // A million zeros shrink to a tiny archive, so a limit compared with the compressed size
        // would not throw. The limit of 999,999 is one byte short of what comes out.
        byte[] bomb = SVZip.ConvertBytesGZip(new byte[1_000_000], CompressionMode.Compress);
        Assert.Throws<InvalidDataException>(() => SVZip.ConvertBytesGZip(bomb, CompressionMode.Decompress, inflatedLimit: 999_999));
    }

    [Fact]
    public void QueryValuesAreEncodedOnceAndSecretsStayOutOfLogs()
    {
        // A plain string is percent-encoded on the way in, while a UrlEncoded value is taken as it
        // stands, or its % signs would become %25. The null leaves an empty value after "n=".
        string url = GameUtils.MergeHttpParam(
            "http://h/", "password", "a&b=c #", "os", new UrlEncoded(GameUtils.UrlEncode("é\n")), "n", null);

        Assert.Equal("http://h/?password=a%26b%3Dc%20%23&os=%c3%a9%0a&n=", url);
        Assert.Equal("http://h/?password=***&os=%c3%a9%0a&n=", GameUtils.RedactUrl(url));
        Assert.Equal("http://h/", GameUtils.MergeHttpParam("http://h/"));
        // Names and values come in pairs, so a name without a value is refused.
        Assert.Throws<ArgumentException>(() => GameUtils.MergeHttpParam("http://h/", "name"));
    }

    [Fact]
    public void DigestsDropLeadingZeros()
    {
        string file = Path.Join(DataFolder, "digits");
        File.WriteAllText(file, "123456789");

        // The full MD5 of "a" is 0cc175b9c0f1b6a831c399e269772661; the helper gives 31 digits,
        // without the leading zero. Whatever these digests are compared with must drop it too.
        Assert.Equal("cc175b9c0f1b6a831c399e269772661", GameUtils.CalcFileMD5("a"u8.ToArray()));
        Assert.Equal("CBF43926", GameUtils.GetFileCRC32(file));
        // A file that does not exist gives a marker instead of an exception: empty text for MD5,
        // "-" for CRC32.
        Assert.Equal(("", "-"), (GameUtils.CalcFileMD5(file + "?"), GameUtils.GetFileCRC32(file + "?")));
    }

    [Theory]
    [InlineData(true, "maps/a.txt")]
    [InlineData(true, "C:\\maps\\a.txt")]
    [InlineData(false, "../maps/a.txt")]
    [InlineData(false, "maps/a.txt", "../b.txt")]
    [InlineData(false, "maps/a.txt", "~unpacking/b.txt")]
    public void AnArchiveIsUnpackedWholeAndInsideTheTargetOrNotAtAll(bool extracted, params string[] entries)
    {
        string zip = Path.Join(DataFolder, "update.zip");
        using (var archive = ZipFile.Open(zip, ZipArchiveMode.Create))
            entries.ToList().ForEach(entry => archive.CreateEntry(entry));

        Assert.Equal(extracted, GameUtils.ExtractZip(zip, Path.Join(DataFolder, "out")));
        // Both accepted rows end up at maps/a.txt: the drive is dropped and backslashes count as
        // separators.
        Assert.Equal(extracted, File.Exists(Path.Join(DataFolder, "out/maps/a.txt")));
        // This is where "../maps/a.txt" would land if it could climb out of the target.
        Assert.False(Directory.Exists(Path.Join(DataFolder, "maps")));
        // The one entry is "maps", so no working folder stays behind. After a refusal nothing is
        // left, not even the valid maps/a.txt that came before the bad entry.
        Assert.Equal(extracted ? 1 : 0, EntriesIn("out"));
    }

    [Fact]
    public void AnArchiveWithAnUnreadableEntryChangesNothing()
    {
        const int CompressionMethod = 10;
        string zip = Path.Join(DataFolder, "update.zip");
        using (var archive = ZipFile.Open(zip, ZipArchiveMode.Create))
        {
            archive.CreateEntry("a.json");
            archive.CreateEntry("b.json");
        }

        byte[] bytes = File.ReadAllBytes(zip);
        // The last central directory record belongs to b.json, and its method field starts 10
        // bytes in. ZipArchive cannot read method 99, so the failure comes after a.json, which is
        // sound.
        bytes[bytes.AsSpan().LastIndexOf("PK\u0001\u0002"u8) + CompressionMethod] = 99;
        File.WriteAllBytes(zip, bytes);

        Assert.False(GameUtils.ExtractZip(zip, Path.Join(DataFolder, "out")));
        Assert.Equal(0, EntriesIn("out"));
    }

    /// <summary>
    /// Counts direct children only, and takes a missing folder as empty, since a refused archive
    /// need not create one.
    /// </summary>
    private int EntriesIn(string folder) =>
        Directory.Exists(Path.Join(DataFolder, folder)) ? Directory.GetFileSystemEntries(Path.Join(DataFolder, folder)).Length : 0;

    [Fact]
    public void TripleDesRoundTripsAndRefusesAPartialBlock()
    {
        byte[] key = Convert.FromBase64String(DesDecrypt.key);
        byte[] plain = "eight..."u8.ToArray();
        byte[] cipher = DesDecrypt.Des3EncodeECB(key, null, plain)!;

        // Eight bytes fill one block exactly, so padding adds a whole second block: 16 bytes.
        Assert.Equal(16, cipher.Length);
        Assert.Equal(plain, DesDecrypt.Des3DecodeECB(key, null, cipher));
        // The plain text serves as the IV too, as it has the 8 bytes that a DES block needs.
        Assert.Equal(plain, DesDecrypt.Des3DecodeCBC(key, plain, DesDecrypt.Des3EncodeCBC(key, plain, plain)!));
        // 15 bytes are not a multiple of 8; the result is null, not an exception.
        Assert.Null(DesDecrypt.Des3DecodeECB(key, null, cipher[..15]));
    }

    [Fact]
    public void StoredFilesStayBelowTheStorageFolder()
    {
        Assert.False(FileOperateHelper.ReadFileFromPersistent("Image/a", out _));
        FileOperateHelper.CreateFileInPersistent("Image/a", [1, 2]);
        Assert.True(FileOperateHelper.ReadFileFromPersistent("Image/a", out byte[] bytes));
        Assert.Equal([1, 2], bytes);

        // The list covers climbing directly and through a subfolder, a rooted path, and the
        // Windows forms with a backslash or a drive.
        string[] escapes = ["../settings", "/etc/passwd", "Image/../../a", "..\\a", "C:a"];
        Assert.All(escapes, path => Assert.Throws<ArgumentException>(() => FileOperateHelper.DeleteFileInPersistent(path)));
    }
}

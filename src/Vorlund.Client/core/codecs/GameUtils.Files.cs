using System.IO.Compression;
using System.IO.Hashing;
using System.Security.Cryptography;

namespace Vorlund.Client.Core;

public static partial class GameUtils
{
    private const long Crc32SizeLimit = 50 * 1024 * 1024;

    /// <summary>Where an archive is unpacked before its files are moved into place.</summary>
    private const string UnpackingFolder = "~unpacking";

    /// <summary>Lower-case hexadecimal without leading zeros, as the servers publish it. Empty on failure.</summary>
    public static string CalcFileMD5(byte[]? fileDatas)
    {
        if (fileDatas is not null)
            return WithoutLeadingZeros(MD5.HashData(fileDatas), "");
        EngineLog.Info("CalcFileMD5() failed, error = there is no data");
        return "";
    }

    /// <inheritdoc cref="CalcFileMD5(byte[])"/>
    public static string CalcFileMD5(string filePath)
    {
        try
        {
            using var file = File.OpenRead(filePath);
            return WithoutLeadingZeros(MD5.HashData(file), $"{filePath} -> ");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Info($"CalcFileMD5() failed, filePath = {filePath}, error = {failure.Message}");
            return "";
        }
    }

    /// <summary>Upper-case hexadecimal, or "-" for a file that is missing or too large.</summary>
    public static string GetFileCRC32(string? filePath) =>
        File.Exists(filePath) && new FileInfo(filePath).Length < Crc32SizeLimit
            ? $"{Crc32.HashToUInt32(File.ReadAllBytes(filePath)):X}"
            : "-";

    /// <summary>
    /// True when every entry was extracted. An archive is unpacked whole or not at all: an entry that would land outside the
    /// folder, or one that cannot be read, leaves the folder as it was, since files there take the place of packaged ones.
    /// </summary>
    public static bool ExtractZip(string zipFileName, string targetDirectory)
    {
        EngineLog.Info($"ExtractZip {zipFileName} to targetDirectory {targetDirectory}");
        string staging = Path.Join(targetDirectory, UnpackingFolder);
        try
        {
            DeleteFolder(staging);
            using var archive = ZipFile.OpenRead(zipFileName);
            var entries = archive.Entries.Select(entry => (entry, name: EntryPath(entry))).ToList();
            if (entries.Find(each => each.name is null) is { entry: { } refused })
            {
                EngineLog.Info($"ExtractZip refuses the entry {refused.FullName}, which would leave the folder");
                return false;
            }

            entries.ForEach(each => ExtractEntry(each.entry, Path.Join(staging, each.name)));
            MoveFiles(staging, targetDirectory);
            return true;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineLog.Info($"ExtractZip Error{failure.Message}File:{zipFileName}");
            return false;
        }
        finally
        {
            EngineLog.Guard(() => DeleteFolder(staging));
        }
    }

    /// <summary>Where an entry goes below the target folder, or null when it would leave it.</summary>
    private static string? EntryPath(ZipArchiveEntry entry)
    {
        string name = entry.FullName.Replace('\\', '/');
        string withoutDrive = (name is [_, ':', .. var rest] ? rest : name).Trim('/');
        return withoutDrive.Split('/')[0] != UnpackingFolder && SafePath.Below("", withoutDrive) is not null ? withoutDrive : null;
    }

    private static void ExtractEntry(ZipArchiveEntry entry, string target)
    {
        bool isFolder = entry.FullName.EndsWith('/') || entry.FullName.EndsWith('\\');
        EngineLog.Info($"ExtractZip {(isFolder ? "Directory" : "File")}: {entry.FullName}");
        Directory.CreateDirectory(isFolder ? target : Path.GetDirectoryName(target)!);
        if (!isFolder)
            entry.ExtractToFile(target, overwrite: true);
    }

    private static void MoveFiles(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Move(file, target, overwrite: true);
        }
    }

    private static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private static string WithoutLeadingZeros(byte[] digest, string source)
    {
        string text = Convert.ToHexStringLower(digest);
        while (text.StartsWith('0'))
        {
            text = text[1..];
            EngineLog.Warning($"Md5 compatibility jAVA reader {source}{text}");
        }
        return text;
    }
}

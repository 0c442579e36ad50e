using System.IO.Compression;
using System.IO.Hashing;
using System.Security.Cryptography;

namespace Vorlund.Client.Core;

public static partial class GameUtils
{
    private const long Crc32SizeLimit = 50 * 1024 * 1024;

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

    /// <summary>True when every entry was extracted. An entry that would land outside the folder ends the extraction.</summary>
    public static bool ExtractZip(string zipFileName, string targetDirectory)
    {
        EngineLog.Info($"ExtractZip {zipFileName} to targetDirectory {targetDirectory}");
        try
        {
            using var archive = ZipFile.OpenRead(zipFileName);
            return archive.Entries.All(entry => ExtractEntry(entry, targetDirectory));
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineLog.Info($"ExtractZip Error{failure.Message}File:{zipFileName}");
            return false;
        }
    }

    public static bool ExtractEntry(ZipArchiveEntry entry, string targetDirectory)
    {
        string name = entry.FullName.Replace('\\', '/');
        bool isFolder = name.EndsWith('/');
        EngineLog.Info($"ExtractZip {(isFolder ? "Directory" : "File")}: {entry.FullName}");

        string withoutDrive = name is [_, ':', .. var rest] ? rest : name;
        if (SafePath.Below(targetDirectory, withoutDrive.Trim('/')) is not { } target)
            return false;
        Directory.CreateDirectory(isFolder ? target : Path.GetDirectoryName(target)!);
        if (!isFolder)
            entry.ExtractToFile(target, overwrite: true);
        return true;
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

using System.Security.Cryptography;

namespace Vorlund.Client.Core;

/// <summary>Triple DES with PKCS#7 padding, in which the server sends chat attachments. A bad key or cipher text gives null.</summary>
public static class DesDecrypt
{
    /// <summary>The 24-byte key shared with the game server, as Base64.</summary>
    public static string key => AppConfig.GetValue(AppConfig.Key.ChatAttachmentKey);

    public static byte[]? Des3EncodeCBC(byte[] key, byte[] iv, byte[] data) => Run(key, cipher => cipher.EncryptCbc(data, iv));

    public static byte[]? Des3DecodeCBC(byte[] key, byte[] iv, byte[] data) => Run(key, cipher => cipher.DecryptCbc(data, iv));

    public static byte[]? Des3EncodeECB(byte[] key, byte[]? iv, byte[] data) =>
        Run(key, cipher => cipher.EncryptEcb(data, PaddingMode.PKCS7));

    public static byte[]? Des3DecodeECB(byte[] key, byte[]? iv, byte[] data) =>
        Run(key, cipher => cipher.DecryptEcb(data, PaddingMode.PKCS7));

    private static byte[]? Run(byte[] key, Func<TripleDES, byte[]> transform)
    {
        try
        {
            using var cipher = TripleDES.Create();
            cipher.Key = key;
            return transform(cipher);
        }
        catch (Exception failure) when (failure is CryptographicException or ArgumentException and not ArgumentNullException)
        {
            Console.WriteLine("A Cryptographic error occurred: {0}", failure.Message);
            return null;
        }
    }
}

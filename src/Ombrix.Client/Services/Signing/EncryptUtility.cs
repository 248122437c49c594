using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Client;

/// <summary>The digest and the cipher that the game server's protocol prescribes. Neither is real protection; HTTPS is.</summary>
public static class EncryptUtility
{
    const int KeyLength = 24;

    public static string GetMD5_32(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    /// <exception cref="CryptographicException">The cipher rejects the key that the secret gives.</exception>
    public static string EncryptPostArr(string postArrJsonStr, string secret, long timeStamp) =>
        DesEncryptStringToBase64(postArrJsonStr, KeyOf(secret), VectorOf(timeStamp));

    /// <summary>The server's side of <see cref="EncryptPostArr"/>.</summary>
    public static string DecryptPostArr(string body, string secret, long timeStamp)
    {
        using var cipher = TripleDES.Create();
        cipher.Key = KeyOf(secret);
        return Encoding.UTF8.GetString(cipher.DecryptCbc(Convert.FromBase64String(body), VectorOf(timeStamp), PaddingMode.PKCS7));
    }

    public static string DesEncryptStringToBase64(string plainText, byte[] key, byte[] iv)
    {
        using var cipher = TripleDES.Create();
        cipher.Key = key;
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv, PaddingMode.PKCS7));
    }

    static byte[] KeyOf(string secret)
    {
        var key = Encoding.UTF8.GetBytes(secret);
        Array.Resize(ref key, KeyLength);
        return key;
    }

    static byte[] VectorOf(long timeStamp)
    {
        var vector = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64BigEndian(vector, timeStamp);
        return vector;
    }
}

/*
 * Hashes bytes to lowercase MD5 text and checks bytes against such a text.
 */
using System.Security.Cryptography;

namespace Pellimora.Game.Framework;

/// <summary>MD5 digests as 32 hexadecimal digits.</summary>
public static class Md5Ex
{
    public static string GetMd5Hash(byte[] input) => Convert.ToHexStringLower(MD5.HashData(input));

    /// <summary>
    /// Ignoring case lets an uppercase digest match too.
    /// </summary>
    public static bool VerifyMd5Hash(byte[] input, string hash) => GetMd5Hash(input).Equals(hash, StringComparison.OrdinalIgnoreCase);
}

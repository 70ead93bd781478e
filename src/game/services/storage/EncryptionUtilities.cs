/*
 * Hashes a string's UTF-8 bytes with MD5. BaseDataManager names save files this way, so a
 * different result would leave existing saves unfound.
 */
using System;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Vesk.Data;

public static class EncryptionUtilities
{
    /// <summary>32 lower-case hexadecimal digits.</summary>
    [SuppressMessage("Security", "CA5351", Justification = "It names files and protects nothing.")]
    public static string GetMD5Hash(string initialString) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(initialString)));
}

using System.Security.Cryptography;
using System.Text;

namespace Kestrune.Server.Accounts;

/// <summary>Session tokens and guest secrets. Only their hashes are stored.</summary>
internal static class Secrets
{
    public static string Create() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    // A secret is 256 random bits, so a plain hash is as hard to reverse as a slow one.
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}

// The salted hash a gift code is known by: codes are compared by hash, so the settings never hold one in clear text.
using System.Text;
using Zorvel.Engine.Services.Hashing;

namespace Zorvel.Game.DesktopSdk;

public static class GiftHash
{
    /// <summary>The longest code the gift dialog accepts.</summary>
    public const int MaxCodeLength = 64;

    /// <summary>A typed code as it is hashed: surrounding spaces dropped, letters in upper case.</summary>
    public static string Normalize(string code) => (code ?? "").Trim().ToUpperInvariant();

    /// <summary>Lower-case hex SHA-256 of the UTF-8 text <c>salt + ":" + Normalize(code)</c>.</summary>
    public static string Of(string salt, string code) =>
        Convert.ToHexStringLower(Sha256.HashData(Encoding.UTF8.GetBytes(salt + ":" + Normalize(code))));

    public static bool IsHash(string? text) =>
        text is { Length: 64 } && text.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');
}

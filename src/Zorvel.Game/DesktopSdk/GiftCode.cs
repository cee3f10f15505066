// A gift code as the settings hold it: the salted SHA-256 of the code, never the code, and its points.
namespace Zorvel.Game.DesktopSdk;

public sealed record GiftCode(string Sha256, int Points);

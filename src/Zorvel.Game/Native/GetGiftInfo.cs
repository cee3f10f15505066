// Told the answer to a gift-code exchange: the points granted (0 for none), a message and the prize type.
namespace Zorvel.Game.Native;

public delegate void GetGiftInfo(int propNumber, string msg, string type);

// Told the outcome of a rewarded video.
namespace Zorvel.Game.Native;

public delegate void VideoHandler(CallBackStatus status);

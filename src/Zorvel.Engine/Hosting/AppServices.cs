// The platform services a running app hands to the game: store, localisation, sound, links and the native bridge.
using Zorvel.Engine.Services;

namespace Zorvel.Engine.Hosting;

public sealed record AppServices(
    IPrefStore Prefs,
    ILocalization Localization,
    IAudioOutput Audio,
    IUrlOpener Urls,
    INativeBridge Bridge);

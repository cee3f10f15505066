// The tone shapes the sound synthesiser can play.
namespace Zorvel.Engine.Services.Audio;

public enum Waveform
{
    /// <summary>Pure and round: bells, chimes, bass.</summary>
    Sine,

    /// <summary>Soft odd harmonics: a mellow, plucked lead.</summary>
    Triangle,
}

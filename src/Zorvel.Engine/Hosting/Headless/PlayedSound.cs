// One sound started on the recording audio output.
namespace Zorvel.Engine.Hosting.Headless;

public readonly record struct PlayedSound(int Voice, string Clip, float Volume, float Pitch, bool Loop, double StartedAt);

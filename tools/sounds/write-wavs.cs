// Writes the game's sounds as WAV files for listening and measuring: dotnet run tools/sounds/write-wavs.cs -- OUT-FOLDER
#:project ../../src/Zorvel.Engine/Zorvel.Engine.csproj
using Zorvel.Engine.Services.Audio;

var folder = args.Length > 0 ? args[0] : "sounds-out";
Directory.CreateDirectory(folder);
foreach (var clip in GameSounds.All())
{
    var path = Path.Combine(folder, clip.Name + ".wav");
    WavFile.Write(path, clip);
    Console.WriteLine($"{path}\t{clip.Seconds:0.000} s\tpeak {clip.Samples.Max(s => Math.Abs((int)s)) / 32767.0:0.000}");
}

// Test helper: plays level results into a store that saves by frames, as a game window on a shared folder would.
//
//   StoreMergeChild <folder> <seed> <rounds>
//
// Each round is one "frame" with the writes of the end of a level (best steps, unlocked and matched steps,
// path index, clear and goal marks, progress) for one of three levels, merged by the game's rules. When the
// frame's save is on disk the line "ok <level> <best> <unlocked> <matched> <progress> ." is printed, so the
// parent knows which results must survive a kill. <rounds> = 0 plays until the process is killed.
using System.Globalization;
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Play;

return ClearsWriter.Run(args);

internal static class ClearsWriter
{
    public static int Run(string[] args)
    {
        if (args.Length != 3
            || !int.TryParse(args[1], CultureInfo.InvariantCulture, out var seed)
            || !long.TryParse(args[2], CultureInfo.InvariantCulture, out var rounds) || rounds < 0)
        {
            Console.Error.WriteLine("usage: StoreMergeChild <folder> <seed> <rounds>");
            return 2;
        }
        var random = new Random(seed);
        using var store = new FilePrefStore(args[0], line => Console.Error.WriteLine(line), PrefMergeRules.Instance, saveByFrames: true);
        var stdout = Console.Out;
        Console.WriteLine("ready");
        Console.In.ReadLine();
        for (long i = 0; rounds == 0 || i < rounds; i++)
        {
            var level = random.Next(1, 4);
            var best = random.Next(2, 10);
            var unlocked = random.Next(0, 3);
            var matched = unlocked;
            var progress = random.Next(1, 5);
            store.SetInt($"level_{level}_BS", best);
            store.SetInt($"level_{level}_MMS", matched);
            store.SetInt($"level_{level}_MMCPI", random.Next(0, 2));
            store.SetInt($"level_{level}_UHS", unlocked);
            store.SetInt($"Level_{level}_Clear", 1);
            store.SetInt("CurrentProgressLevel", progress);
            store.CommitFrame();
            if (!store.Flush(TimeSpan.FromSeconds(30)))
            {
                Console.Error.WriteLine("a frame's save did not reach the disk");
                return 1;
            }
            stdout.WriteLine($"ok {level} {best} {unlocked} {matched} {progress} .");
            stdout.Flush();
        }
        return 0;
    }
}

// Entry point of the level designer's command line.
using LevelTool.Verbs;

var verbs = new Dictionary<string, (string Usage, Func<IReadOnlyList<string>, TextWriter, TextWriter, int> Run)>
{
    ["solve"] = (SolveVerb.Usage, SolveVerb.Run),
    ["bench"] = (BenchVerb.Usage, BenchVerb.Run),
    ["generate"] = (GenerateVerb.Usage, GenerateVerb.Run),
    ["verify"] = (VerifyVerb.Usage, VerifyVerb.Run),
};

if (args.Length == 0 || !verbs.TryGetValue(args[0], out var verb))
{
    Console.Error.WriteLine("usage: leveltool <verb> [options]");
    foreach (var (_, v) in verbs) Console.Error.WriteLine("  " + v.Usage);
    return 2;
}
try
{
    return verb.Run(args[1..], Console.Out, Console.Error);
}
catch (Exception e) when (e is FormatException or IOException)
{
    Console.Error.WriteLine($"{args[0]}: {e.Message}");
    return 2;
}

// Test helper: writes preference keys in a loop and reports each write that returned, one line per write.
//
//   StoreCrashChild <folder> <prefix> <keys> <writes>
//
// Write i stores value i under "<prefix><i mod keys>"; <writes> = 0 writes until the process is killed.
// After each SetInt returns the line "ok <key> <value> ." is printed and flushed, so the parent knows
// exactly which writes must survive a kill. The writes start when a line arrives on standard input, so
// that the parent can start two writers at the same moment.
using System.Globalization;
using Zorvel.Engine.Services.Store;

if (args.Length != 4
    || !int.TryParse(args[2], CultureInfo.InvariantCulture, out var keys) || keys < 1
    || !long.TryParse(args[3], CultureInfo.InvariantCulture, out var writes) || writes < 0)
{
    Console.Error.WriteLine("usage: StoreCrashChild <folder> <prefix> <keys> <writes>");
    return 2;
}

var folder = args[0];
var prefix = args[1];
var store = new FilePrefStore(folder, line => Console.Error.WriteLine(line));
var stdout = Console.Out;
Console.WriteLine("ready");
Console.In.ReadLine();
for (long i = 0; writes == 0 || i < writes; i++)
{
    var key = prefix + (i % keys).ToString(CultureInfo.InvariantCulture);
    var value = (int)i;
    store.SetInt(key, value);
    stdout.WriteLine($"ok {key} {value} .");
    stdout.Flush();
}
return 0;

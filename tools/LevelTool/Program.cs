// Entry point of the level designer's command line: buffered standard streams around the verb table.
using System.Text;
using Zorvel.LevelTool.Cli;

var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
var input = new StreamReader(Console.OpenStandardInput(), utf8, detectEncodingFromByteOrderMarks: false, bufferSize: 1 << 16);
var output = new StreamWriter(Console.OpenStandardOutput(), utf8, bufferSize: 1 << 16) { AutoFlush = false };
var error = new StreamWriter(Console.OpenStandardError(), utf8) { AutoFlush = true };
var code = LevelToolCli.Run(args, new VerbIo(input, output, error));
// The verb table has flushed and reported everything; what an output that refused writes still holds is dropped.
foreach (var stream in new IDisposable[] { output, error, input })
{
    try
    {
        stream.Dispose();
    }
    catch (IOException)
    {
    }
}
return code;

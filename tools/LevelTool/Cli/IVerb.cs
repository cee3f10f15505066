// What a level tool verb provides: its name, its help, and the work.
namespace Zorvel.LevelTool.Cli;

internal interface IVerb
{
    /// <summary>The word that selects the verb on the command line.</summary>
    string Name { get; }

    /// <summary>One line for the verb list of --help.</summary>
    string Summary { get; }

    /// <summary>The verb's full help: usage lines, options, input and output formats.</summary>
    string Help { get; }

    /// <summary>
    /// Does the verb's work and returns the exit code. Bad input is reported by throwing
    /// <see cref="UsageException"/>; whatever the verb wrote to standard output before then must be
    /// complete lines only.
    /// </summary>
    int Run(VerbArgs args, VerbIo io);
}

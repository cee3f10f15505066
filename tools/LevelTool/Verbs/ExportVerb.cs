// export: prints every catalogue entry, one per line, for scripts and the designer's other tools.
using System.Text;
using Zorvel.LevelTool.Cli;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.LevelTool.Verbs;

/// <summary>
/// Writes the catalogue to standard output as tab-separated lines, in the order LevelCatalogue.All
/// yields its entries. Each entry's codes are loaded only when its line is built, and one
/// StringBuilder serves all the lines.
/// </summary>
internal sealed class ExportVerb : IVerb
{
    public string Name => "export";

    public string Summary => "print every catalogue entry, one line each";

    public string Help => """
        usage: leveltool export

        Prints every level built into the game, one line each:
            <kind><TAB><id><TAB><goal><TAB><paths joined by ,><TAB><36 codes>
        kind is main, extra or tutorial; main 1-100, then extra 1-50, then tutorial 1-9, each by id.
        Tutorial lines have goal 0 and paths "-". Levels not yet designed are left out.

        """;

    public int Run(VerbArgs args, VerbIo io)
    {
        // Leftover arguments are refused before the first line is written, so a mistyped call
        // gives no partial export.
        args.RejectRest();
        var line = new StringBuilder(200);
        foreach (CatalogueEntry entry in LevelCatalogue.All)
        {
            line.Clear()
                .Append(KindWord(entry.Kind)).Append('\t')
                .Append(entry.Id).Append('\t')
                .Append(entry.Goal).Append('\t')
                .Append(entry.Paths.Count == 0 ? "-" : string.Join(',', entry.Paths)).Append('\t');
            BoardText.Append(line, LevelCatalogue.LoadCodes(entry));
            io.Out.WriteLine(line);
        }
        return 0;
    }

    /// <summary>
    /// Any kind other than Main and Extra comes out as "tutorial", so a new LevelKind needs its own
    /// arm here.
    /// </summary>
    private static string KindWord(LevelKind kind) => kind switch
    {
        LevelKind.Main => "main",
        LevelKind.Extra => "extra",
        _ => "tutorial",
    };
}

// The tool's help: the verb list, each verb's own help, and running with no verb.
namespace Zorvel.LevelTool.Tests.Verbs;

/// <summary>
/// Checks help through in-process runs, where asking for help exits 0 on standard output and giving
/// no verb exits 2 on standard error.
/// </summary>
public class HelpTests
{
    [Fact]
    public void Help_lists_every_verb_and_each_verb_explains_itself()
    {
        ToolRun overview = ToolRun.Of("--help");
        Assert.Equal(0, overview.ExitCode);
        Assert.Contains("replay", overview.Out);
        Assert.Contains("export", overview.Out);

        ToolRun replay = ToolRun.Of("replay", "--help");
        Assert.Equal(0, replay.ExitCode);
        Assert.Contains("<36 final codes><TAB><moves that changed the board><TAB><cleared|open>", replay.Out);
        // Both spellings, "replay --help" and "help replay", must print the same text, so a change
        // to one has to reach the other.
        Assert.Equal(replay.Out, ToolRun.Of("help", "replay").Out);
    }

    [Fact]
    public void No_verb_prints_the_overview_on_standard_error_with_exit_code_2()
    {
        ToolRun run = ToolRun.Of();
        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Out);
        Assert.Contains("usage: leveltool VERB", run.Error);
    }
}

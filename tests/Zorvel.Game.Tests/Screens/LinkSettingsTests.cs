// The links file: values that pass their checks replace the defaults, anything else keeps them and is reported.
using Zorvel.Game.Screens;

namespace Zorvel.Game.Tests.Screens;

/// <summary>
/// Parse and Load append what they object to onto a list the caller passes in, so each test starts
/// a fresh one and checks both the returned settings and that list. Parse works on text alone; Load
/// takes a path and is used for the missing file and the shipped one.
/// </summary>
public class LinkSettingsTests
{
    [Fact]
    public void Valid_values_replace_the_defaults_and_build_both_forms_of_the_social_page()
    {
        var problems = new List<string>();
        // The comment line and the blank line must pass without an entry in the problem list.
        var links = LinkSettings.Parse("""
            # a comment
            store_listing = https://store.example/app/zorvel

            social_page_id = zorvel.game-1
            social_web_prefix = https://social.example/
            social_app_prefix = social://page/
            """, problems);

        Assert.Empty(problems);
        Assert.Equal("https://store.example/app/zorvel", links.StoreListing);
        // The id is put straight after the prefix, so the slash between them is the one that ends
        // social_web_prefix.
        Assert.Equal("https://social.example/zorvel.game-1", links.facebookAddress);
        Assert.Equal("social://page/zorvel.game-1", links.facebookApp);
        Assert.Equal("social", links.DeepLinkScheme);
    }

    /// <summary>
    /// Each case is a whole one-line text, covering wrong schemes, an id with path characters, an
    /// empty id, an unknown key and a missing equals sign.
    /// </summary>
    [Theory]
    [InlineData("store_listing = http://store.example/")]
    [InlineData("store_listing = file:///etc/passwd")]
    [InlineData("social_page_id = a/../b?x=1")]
    [InlineData("social_page_id = ")]
    [InlineData("social_web_prefix = javascript:alert(1)")]
    [InlineData("social_app_prefix = file:///bin/sh")]
    [InlineData("social_app_prefix = https://social.example/")]
    [InlineData("shop = https://x.example/")]
    [InlineData("store_listing https://x.example/")]
    public void A_value_that_fails_its_check_keeps_the_default_and_names_its_line(string line)
    {
        var problems = new List<string>();
        var links = LinkSettings.Parse(line, problems);

        Assert.Equal(LinkSettings.Defaults, links);
        var problem = Assert.Single(problems);
        // Line numbers count from 1.
        Assert.StartsWith("links.txt(1): ", problem);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_and_says_so()
    {
        var problems = new List<string>();
        // The fresh GUID names a folder that does not exist, so the read has to fail.
        var links = LinkSettings.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "links.txt"), problems);
        Assert.Equal(LinkSettings.Defaults, links);
        Assert.Contains("could not be read", Assert.Single(problems));
    }

    [Fact]
    public void The_shipped_links_file_reads_without_a_problem()
    {
        var problems = new List<string>();
        LinkSettings.Load(Path.Combine(RepoRoot(), "assets", "settings", LinkSettings.FileName), problems);
        Assert.Empty(problems);
    }

    private static string RepoRoot()
    {
        // Climbs from the test binaries towards the drive root; Parent is null there, which ends
        // the loop and leads to the throw.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Zorvel.slnx")))
            {
                return d.FullName;
            }
        }
        throw new DirectoryNotFoundException("Zorvel.slnx not found");
    }
}

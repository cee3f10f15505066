// Which addresses the opener accepts, and how it hands them to the platform's opener.
using System.Diagnostics;
using Zorvel.Engine.Services.Url;

namespace Zorvel.Engine.Tests.Services.Url;

/// <summary>
/// Drives UrlOpener with a launcher that only records what it is asked to start, so most tests can
/// check the exact process request without running anything. An accepted address must yield one
/// recorded start, and a refused one must yield none and, where the reason is checked, a log line
/// naming it. The last two tests leave this helper aside to check the scheme settings and a real
/// start that fails.
/// </summary>
public sealed class UrlOpenerTests
{
    private readonly List<ProcessStartInfo> launched = [];
    private readonly List<string> log = [];

    /// <summary>
    /// The launcher's return value plays the part of the platform's success or failure, and the
    /// start is recorded in both cases.
    /// </summary>
    private UrlOpener Opener(bool launcherWorks = true) => new(
        new HashSet<string> { "http", "https", "zorvelsocial" },
        start =>
        {
            launched.Add(start);
            return launcherWorks;
        },
        log.Add,
        openerProgram: "the-opener");

    /// <summary>
    /// The passed text is the parsed address, not the raw input: scheme and host become lower case,
    /// a space becomes %20 and a backtick %60. Characters such as ; $ ( ) stay as they are, which
    /// is why the argument must not go through a shell.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/app/zorvel?id=1&ref=title", "https://store.example.com/app/zorvel?id=1&ref=title")]
    [InlineData("HTTP://Example.com/page", "http://example.com/page")]
    [InlineData("zorvelsocial://page/12345", "zorvelsocial://page/12345")]
    [InlineData("https://example.com/a b;$(rm -rf ~)`x`", "https://example.com/a%20b;$(rm%20-rf%20~)%60x%60")]
    public void An_allowed_address_is_passed_whole_as_one_argument_without_a_shell(string url, string passed)
    {
        Assert.True(Opener().Open(url));

        var start = Assert.Single(launched);
        Assert.Equal("the-opener", start.FileName);
        // ArgumentList hands over each entry as one argument, while Arguments would be split at
        // spaces, so the latter must stay empty.
        Assert.Equal([passed], start.ArgumentList);
        Assert.False(start.UseShellExecute);
        Assert.Equal("", start.Arguments);
    }

    /// <summary>
    /// A rooted path is read as a file address on Unix, so it is refused by its scheme, while an
    /// http address without a host does not parse at all.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("   ", "empty")]
    [InlineData("example.com/page", "not an absolute URL")]
    [InlineData("/etc/passwd", "scheme \"file\"")]
    [InlineData("file:///etc/passwd", "scheme \"file\"")]
    [InlineData("javascript:alert(1)", "scheme \"javascript\"")]
    [InlineData("ftp://example.com/x", "scheme \"ftp\"")]
    [InlineData("https://example.com/\nsecond-line", "control characters")]
    [InlineData("http:///path-only", "not an absolute URL")]
    public void Other_addresses_are_refused_and_logged_without_running_anything(string url, string reason)
    {
        Assert.False(Opener().Open(url));

        Assert.Empty(launched);
        Assert.Contains(log, line => line.Contains("refused") && line.Contains(reason));
    }

    [Fact]
    public void Overlong_addresses_are_refused()
    {
        // The prefix has 20 characters, so the address is 20 over the limit and only its length
        // can be at fault.
        Assert.False(Opener().Open("https://example.com/" + new string('a', UrlOpener.MaxLength)));
        Assert.Empty(launched);
    }

    [Fact]
    public void A_failing_opener_is_reported_as_failure()
    {
        Assert.False(Opener(launcherWorks: false).Open("https://example.com/"));
        Assert.Single(launched);
        Assert.Contains(log, line => line.Contains("could not open"));
    }

    [Fact]
    public void The_settings_name_the_one_extra_scheme_and_file_is_never_allowed()
    {
        var opener = UrlOpener.ForWebAndDeepLink("zorvelsocial");
        // A set promises no order, so the schemes are sorted before they are compared.
        Assert.Equal(["http", "https", "zorvelsocial"], opener.AllowedSchemes.Order());
        Assert.Equal(["http", "https"], UrlOpener.ForWebAndDeepLink(null).AllowedSchemes.Order());
        Assert.Throws<ArgumentException>(() => UrlOpener.ForWebAndDeepLink("file"));
        Assert.Throws<ArgumentException>(() => UrlOpener.ForWebAndDeepLink("not a scheme"));
    }

    [Fact]
    public void A_missing_opener_program_answers_false()
    {
        // No launcher is given, so the opener's own start runs and fails on the missing path; the
        // failure must come back as false, not as an exception.
        var opener = new UrlOpener(new HashSet<string> { "https" }, log: log.Add, openerProgram: "/nonexistent/zorvel-opener");
        Assert.False(opener.Open("https://example.com/"));
        Assert.Contains(log, line => line.Contains("could not start"));
    }
}

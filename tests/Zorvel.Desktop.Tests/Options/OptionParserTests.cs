// The desktop program's options: what parses, and the one-line reasons for what does not.
using Zorvel.Desktop.Options;

namespace Zorvel.Desktop.Tests.Options;

/// <summary>
/// Calls OptionParser.Parse directly and pins both the parsed values and the exact wording of each
/// refusal, so changing a message means changing its row here. Good input is compared as a whole
/// DesktopOptions value. Bad input must throw OptionError, whose message quotes the offending token
/// escaped and shortened.
/// </summary>
public class OptionParserTests
{
    [Fact]
    public void Every_option_parses_in_both_spellings()
    {
        // The list mixes "--name value" with "--name=value", so both forms must work side by side
        // in one call.
        var o = OptionParser.Parse(["--data-dir", "/tmp/z", "--lang=Japanese", "--size", "720x1280", "--frames", "30",
            "--screenshot=out/shot.png", "--screen", "Main", "--measure"]);
        Assert.Equal(new DesktopOptions
        {
            DataDir = "/tmp/z", Language = "Japanese", Width = 720, Height = 1280, SizeGiven = true, Frames = 30,
            Screenshot = "out/shot.png", Screen = "Main", Measure = true,
        }, o);
        Assert.Equal((540, 960, null), (OptionParser.Parse([]).Width, OptionParser.Parse([]).Height, OptionParser.Parse([]).Frames));
    }

    /// <summary>
    /// The first string of a row is the expected message and the rest are the arguments. In the row
    /// with "--data-dir", "--frames", "3" the token after --data-dir is itself an option, so it
    /// must not be taken as the folder name.
    /// </summary>
    [Theory]
    [InlineData("unknown option \"--fullscreen\"", "--fullscreen")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number of at least 1, got \"0\"", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, got \"-5\"", "--frames=-5")]
    [InlineData("--size needs WIDTHxHEIGHT, at least 180x320, such as 540x960; got \"540\"", "--size", "540")]
    [InlineData("--size needs WIDTHxHEIGHT, at least 180x320, such as 540x960; got \"10x10\"", "--size", "10x10")]
    [InlineData("--data-dir needs a value", "--data-dir", "--frames", "3")]
    [InlineData("--screenshot needs a .png file name, got \"shot.jpg\"", "--frames", "3", "--screenshot", "shot.jpg")]
    [InlineData("--screenshot needs --frames N (the screenshot is of the last frame)", "--screenshot", "shot.png")]
    [InlineData("--measure takes no value", "--measure=yes")]
    [InlineData("--frames is given more than once", "--frames", "3", "--frames", "4")]
    [InlineData("--data-dir is given more than once", "--data-dir=a", "--data-dir", "b")]
    [InlineData("--measure is given more than once", "--measure", "--measure")]
    [InlineData("--data-dir needs a folder name, got \"   \"", "--data-dir", "   ")]
    [InlineData("unknown option \"--x\\ty\\n\"", "--x\ty\n")]
    public void A_bad_option_is_refused_with_a_reason(string reason, params string[] args)
    {
        var e = Assert.Throws<OptionError>(() => OptionParser.Parse(args));
        Assert.Equal(reason, e.Message);
    }

    [Fact]
    public void A_bad_token_is_quoted_short_and_on_one_line()
    {
        var e = Assert.Throws<OptionError>(() => OptionParser.Parse(["--" + new string('x', 500) + "\r\u0007"]));
        // The two dashes and 78 letters make 80 kept characters, and the ellipsis stands for the
        // rest. The control characters come after the cut and so do not show.
        Assert.Equal("unknown option \"--" + new string('x', 78) + "…\"", e.Message);
        Assert.Equal("\"a\\rb\\u0007\"", OptionText.Quote("a\rb\u0007"));
    }
}

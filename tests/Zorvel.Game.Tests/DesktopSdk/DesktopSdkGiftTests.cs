// Gift codes, the settings file and what the desktop SDK remembers: codes by salted hash only, once per installation.
using Zorvel.Engine.Input;
using Zorvel.Game.DesktopSdk;
using Zorvel.Game.Native;
using Zorvel.Game.Play;

namespace Zorvel.Game.Tests.DesktopSdk;

/// <summary>
/// Works through the gift dialog, the parsing of the settings file and the state kept in the rig's
/// folder. A typed code is tidied, hashed with the salt and matched against the hashes in the
/// settings; a match credits its points, raises GetGiftHints and is noted for later runs on the
/// same folder. Tests of that memory therefore share one TempFolder between two rigs, the first
/// disposed before the second is made. Settings are handed to the rig or, when left out, come from
/// the folder's file or the defaults.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public sealed class DesktopSdkGiftTests
{
    private const string Salt = "test-salt";
    private const string Code = "SPRING-2026";

    /// <summary>
    /// The hash is made from the plain constant, so a typed code matches only if the dialog arrives
    /// at exactly that text before hashing.
    /// </summary>
    private static DesktopSdkSettings WithCode(int points = 20) =>
        new() { GiftSalt = Salt, GiftCodes = [new GiftCode(GiftHash.Of(Salt, Code), points)] };

    /// <summary>
    /// Leaves the dialog open with the text typed but not sent; Enter sends it. A test that counts
    /// grants calls Count before this.
    /// </summary>
    private static void OpenAndType(SdkRig rig, string text)
    {
        EventManager.TriggerEvent(QVXString.GetGiftHintsButtonClick);
        Assert.True(rig.Sdk.Gift.IsShowing);
        rig.Host.Step();
        rig.Host.Input.TypeText(text);
        rig.Host.Step();
    }

    private static void Enter(SdkRig rig)
    {
        rig.Host.PressKey(Key.Enter);
        rig.Host.Step();   // the answer arrives as a message in the next frame
    }

    [Fact]
    public void A_valid_code_adds_its_points_once_and_a_second_try_answers_0()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        using (var rig = new SdkRig(WithCode(), folder: folder))
        {
            rig.Count(GameEventString.GetGiftHints);
            OpenAndType(rig, " spring-2026 ");   // surrounding spaces and case do not matter
            Enter(rig);
            Assert.Equal(1, rig.Times(GameEventString.GetGiftHints));
            Assert.Equal(20, rig.Credited());
            Assert.Contains("20", rig.Sdk.Gift.Message);

            // The dialog stays open after a success and its field is empty again: were the first
            // text still there, the two together would be answered as a wrong code, not a used
            // one.
            rig.Host.Input.TypeText(Code);
            Enter(rig);
            // Still one grant and 20 points, so a used code neither raises the event nor credits
            // anything.
            Assert.Equal(1, rig.Times(GameEventString.GetGiftHints));
            Assert.Equal(20, rig.Credited());
            Assert.Equal("This code has already been used.", rig.Sdk.Gift.Message);
        }
        // A new run of the same installation remembers the code.
        using (var again = new SdkRig(WithCode(), folder: folder))
        {
            // The new rig counts from zero, so the 0 below means this run granted nothing; it
            // knows of the earlier use only from the folder.
            again.Count(GameEventString.GetGiftHints);
            OpenAndType(again, Code);
            Enter(again);
            Assert.Equal(0, again.Times(GameEventString.GetGiftHints));
            Assert.True(again.Sdk.Gift.IsShowing);
        }
    }

    [Theory]
    [InlineData("SPRING-2025", "This code is not valid.")]
    [InlineData("   ", "Please enter a code.")]
    public void A_wrong_or_empty_code_adds_nothing_and_the_dialog_says_why(string typed, string message)
    {
        // The wrong code differs from the valid one in its last digit only. Three spaces are
        // trimmed to nothing, which gets a message of its own instead of being answered as a wrong
        // code.
        using var rig = new SdkRig(WithCode());
        rig.Count(GameEventString.GetGiftHints);
        OpenAndType(rig, typed);
        Enter(rig);
        Assert.Equal(0, rig.Times(GameEventString.GetGiftHints));
        Assert.Equal(message, rig.Sdk.Gift.Message);
        Assert.True(rig.Sdk.Gift.IsShowing);
    }

    [Fact]
    public void The_field_takes_a_paste_and_backspace_and_escape_closes_without_an_answer()
    {
        using var rig = new SdkRig(WithCode());
        rig.Count(GameEventString.GetGiftHints);
        // The clipboard holds two lines and the field takes only the first, so the paste gives the
        // code plus X, and the backspace then removes the X.
        rig.App.Clipboard.SetText(Code + "X\nsecond line");
        EventManager.TriggerEvent(QVXString.GetGiftHintsButtonClick);
        rig.Host.Step();
        // Ctrl goes down through Input and is released only after V, so that V arrives as a paste
        // and not as a letter.
        rig.Host.Input.PressKey(Key.LeftCtrl);
        rig.Host.PressKey(Key.V);
        rig.Host.Input.ReleaseKey(Key.LeftCtrl);
        Assert.Equal(Code + "X", rig.Sdk.Gift.Code);
        rig.Host.PressKey(Key.Backspace);
        Assert.Equal(Code, rig.Sdk.Gift.Code);

        rig.Host.PressKey(Key.Escape);
        rig.Host.Step(2);
        Assert.False(rig.Sdk.Gift.IsShowing);
        Assert.Equal(0, rig.Times(GameEventString.GetGiftHints));
        // The Escape is used up by the gift dialog and does not go on to open the quit dialog.
        Assert.False(rig.Sdk.Quit.IsShowing);
    }

    [Fact]
    public void The_settings_file_holds_no_code_in_clear_text_and_a_missing_one_is_written_with_the_defaults()
    {
        // Neither settings nor a folder is given, so the SDK finds no file and writes one, which
        // is read back here.
        using var rig = new SdkRig();
        var text = File.ReadAllText(Path.Combine(rig.Folder, DesktopSdkSettings.FileName));
        Assert.True(DesktopSdkSettings.TryParse(text, out var read, out _));
        Assert.Equal(DesktopSdkSettings.Defaults.GiftCodes, read.GiftCodes);
        Assert.DoesNotContain("WELCOME", text, StringComparison.OrdinalIgnoreCase);
        Assert.All(read.GiftCodes, g => Assert.True(GiftHash.IsHash(g.Sha256)));

        // The one default code is known only by its hash.
        rig.Count(GameEventString.GetGiftHints);
        // Typed in lower case, yet the state file must hold the salted hash of the upper-case
        // form, and the text itself in neither case.
        OpenAndType(rig, "welcome-zorvel");
        Enter(rig);
        Assert.Equal(10, rig.Credited());
        var state = File.ReadAllText(Path.Combine(rig.Folder, DesktopSdkState.FileName));
        Assert.DoesNotContain("WELCOME", state, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(GiftHash.Of(DesktopSdkSettings.DefaultSalt, "WELCOME-ZORVEL"), state);
    }

    /// <summary>
    /// The rows cover broken syntax, a root that is not an object, values that are null or of the
    /// wrong type, a negative interval, a code entry that is no hash, and points that are zero or
    /// fractional. One bad value is enough to reject the whole file, not just that setting.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "videoAvailable": "yes" }""")]
    [InlineData("""{ "interstitialIntervalSeconds": -5 }""")]
    [InlineData("""{ "giftCodes": [ { "sha256": "WELCOME-ZORVEL", "points": 10 } ] }""")]
    [InlineData("""{ "giftCodes": [ { "sha256": "443a8c93050b27dafdc68f082d845ec5817913118a634654717edb2dc50f69e3", "points": 0 } ] }""")]
    [InlineData("""{ "giftCodes": [ { "sha256": "443a8c93050b27dafdc68f082d845ec5817913118a634654717edb2dc50f69e3", "points": 1.5 } ] }""")]
    [InlineData("""{ "giftCodes": [ null ] }""")]
    [InlineData("""{ "giftCodes": 3 }""")]
    [InlineData("""{ "interstitialIntervalSeconds": "90" }""")]
    [InlineData("""{ "exitDialog": null }""")]
    [InlineData("""{ "storeListing": null }""")]
    [InlineData("null")]
    public void A_damaged_settings_file_falls_back_to_the_defaults_with_a_log_line(string content)
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        var path = Path.Combine(folder, DesktopSdkSettings.FileName);
        File.WriteAllText(path, content);
        using var rig = new SdkRig(folder: folder);
        Assert.Equal(DesktopSdkSettings.Defaults, rig.Sdk.Settings);
        // The damage is reported exactly once, in a line that names the file, and the SDK starts
        // all the same.
        Assert.Single(rig.App.Log.Lines, l => l.Text.Contains(DesktopSdkSettings.FileName) && l.Text.Contains("damaged"));
        Assert.Equal(content, File.ReadAllText(path));   // left for the player to mend
    }

    [Fact]
    public void The_file_may_hold_comments_and_trailing_commas_the_last_of_a_repeated_name_wins_and_the_defaults_read_back_as_written()
    {
        const string text = """
            // the player's notes
            { "analytics": true, "analytics": false, /* off */ "interstitialIntervalSeconds": 30.5, }
            """;
        Assert.True(DesktopSdkSettings.TryParse(text, out var s, out var reason), reason);
        // Of the two analytics entries the later false counts, and what the text leaves out comes
        // from Defaults.
        Assert.Equal(DesktopSdkSettings.Defaults with { Analytics = false, InterstitialIntervalSeconds = 30.5 }, s);

        Assert.True(DesktopSdkSettings.TryParse(DesktopSdkSettings.Defaults.ToJson(), out var back, out _));
        // Equality of the settings takes in the gift lists, and ordinary collections are equal
        // only when they are the same object. The parsed list is therefore put on both sides here,
        // and its entries are compared on their own below.
        Assert.Equal(DesktopSdkSettings.Defaults with { GiftCodes = back.GiftCodes }, back);
        Assert.Equal(DesktopSdkSettings.Defaults.GiftCodes, back.GiftCodes);
    }

    [Fact]
    public void A_partial_settings_file_keeps_the_defaults_of_what_it_does_not_say()
    {
        // An unknown name is ignored, not treated as damage, and the one value given does not
        // reset the others.
        Assert.True(DesktopSdkSettings.TryParse("""{ "videoAvailable": false, "unknown": 3 }""", out var s, out _));
        Assert.False(s.VideoAvailable);
        Assert.Equal(DesktopSdkSettings.Defaults with { VideoAvailable = false }, s with { GiftCodes = DesktopSdkSettings.Defaults.GiftCodes });
        Assert.Equal(DesktopSdkSettings.Defaults.GiftCodes, s.GiftCodes);
    }

    [Fact]
    public void Rating_opens_the_store_listing_and_is_no_longer_offered_afterwards()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        using (var rig = new SdkRig(new DesktopSdkSettings { StoreListing = "https://store.test/zorvel" }, folder: folder))
        {
            // The event makes the SDK put its current answer into PublicInfo.GetRateFlag, so it is
            // raised again before each look at the flag.
            EventManager.TriggerEvent(QVXString.GetRateFlag);
            Assert.True(PublicInfo.GetRateFlag);
            rig.Urls.Answer = false;                      // the opener failed: still on offer
            EventManager.TriggerEvent(QVXString.Evaluation);
            EventManager.TriggerEvent(QVXString.GetRateFlag);
            Assert.True(PublicInfo.GetRateFlag);
            rig.Urls.Answer = true;
            EventManager.TriggerEvent(QVXString.Evaluation);
            // Both attempts reached the opener, the failed one and the good one; only the second
            // withdraws the offer.
            Assert.Equal(["https://store.test/zorvel", "https://store.test/zorvel"], rig.Urls.Opened);
            EventManager.TriggerEvent(QVXString.GetRateFlag);
            Assert.False(PublicInfo.GetRateFlag);
        }
        // This run has opened nothing itself, yet on the same folder the offer stays withdrawn.
        using var again = new SdkRig(folder: folder);
        EventManager.TriggerEvent(QVXString.GetRateFlag);
        Assert.False(PublicInfo.GetRateFlag);
    }
}

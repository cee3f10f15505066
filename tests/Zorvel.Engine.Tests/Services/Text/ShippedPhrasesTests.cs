// The shipped phrase table and fonts: complete in every language, and every character drawable by its face.
using System.Text;
using Zorvel.Engine.Services.Text;

namespace Zorvel.Engine.Tests.Services.Text;

/// <summary>
/// Checks the shipped text assets against each other, reading the phrase table and the base
/// characters once for all tests. The first two tests look for gaps in the table, by cell and by
/// the names listed here. The next one compares the characters each language needs with the
/// character map of its font face, and the last one proves that the map reader can answer both
/// ways, since the font check rests on it.
/// </summary>
public sealed class ShippedPhrasesTests
{
    private static readonly PhraseTable Table = PhraseTable.Load(RepoPaths.Asset("text", "phrases.tsv"));
    private static readonly string BaseCharacters = File.ReadAllText(RepoPaths.Asset("fonts", UiFonts.BaseCharactersFile), Encoding.UTF8);

    [Fact]
    public void The_table_offers_the_four_languages_and_fills_every_cell()
    {
        Assert.Equal(["English", "Simplified Chinese", "Traditional Chinese", "Japanese"], Table.Languages);
        // A plural form the language's rule never picks is empty by rule (the table refuses it filled).
        static bool IsForm(string name) => name.EndsWith(']');
        // An empty cell counts as a gap unless its name ends in a bracketed plural form that the
        // language never uses. For a name such as Steps[few] the slice takes the text between the
        // brackets, "few", and PluralRules decides.
        var empty = Table.Languages
            .SelectMany(language => Table.Names
                .Where(name => Table.Cell(name, language).Length == 0 && !(IsForm(name) && !PluralRules.Uses(language, name[(name.IndexOf('[') + 1)..^1])))
                .Select(name => $"{name} ({language})"))
            .ToList();
        Assert.Empty(empty);
    }

    [Fact]
    public void The_phrases_the_game_asks_for_by_name_are_there()
    {
        // The range runs from 1 to 11, so it adds 22 names, a title and a description for each
        // number.
        string[] named =
        [
            "LevelTitleText", "ChallengeSteps", "ThisTurnSteps", "BestSteps", "UnlockedStepsText",
            "PlayerHintPointsText", "ReceiveMessageText",
            "AllLevelsClearDescriptionText_0", "AllLevelsClearDescriptionText_1",
            "AllGoalsAchieveDescriptionText_0", "AllGoalsAchieveDescriptionText_1",
            .. Enumerable.Range(1, 11).SelectMany(i => new[] { $"TutorialTitle_{i}", $"TutorialDescription_{i}" }),
            "SampleTitle", "SampleButton",
        ];
        var missing = named.Where(name => !Table.Has(name)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_face_holds_every_character_of_its_language_and_of_english()
    {
        // Gaps are gathered over all faces before the assertion, so one run shows them together
        // instead of stopping at the first.
        var missing = new List<string>();
        foreach (var language in Table.Languages)
        {
            var face = UiFonts.FaceFor(language);
            var cmap = OpenTypeCmap.Read(RepoPaths.Asset("fonts", face));
            foreach (var codepoint in UiFonts.CodepointsFor(Table, language, BaseCharacters).Where(c => !cmap.Covers(c)))
            {
                missing.Add($"{face} lacks U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}' used in {language}");
            }
        }
        // The regular faces are checked for the English set too, whichever language they belong
        // to.
        foreach (var face in UiFonts.RegularFaces)
        {
            var cmap = OpenTypeCmap.Read(RepoPaths.Asset("fonts", face));
            missing.AddRange(UiFonts.CodepointsFor(Table, PhraseTable.English, BaseCharacters)
                .Where(c => !cmap.Covers(c))
                .Select(c => $"{face} lacks U+{c:X4} '{char.ConvertFromUtf32(c)}' used in English"));
        }
        // The bold face is held only to the base characters, not to the phrases. Control
        // characters, such as line feeds in the text file, have no glyph to look for and are
        // skipped.
        var bold = OpenTypeCmap.Read(RepoPaths.Asset("fonts", UiFonts.BoldFace));
        missing.AddRange(BaseCharacters.EnumerateRunes().Where(r => !Rune.IsControl(r) && !bold.Covers(r.Value))
            .Select(r => $"{UiFonts.BoldFace} lacks U+{r.Value:X4} '{r}'"));

        Assert.True(missing.Count == 0,
            "run tools/fonts/make-subsets.sh after editing the phrase table:\n" + string.Join("\n", missing.Take(40)));
    }

    [Fact]
    public void The_cmap_reader_tells_covered_from_absent_characters()
    {
        // A reader that answered yes to everything would let the font check pass, so absent
        // characters are asked for as well.
        var sc = OpenTypeCmap.Read(RepoPaths.Asset("fonts", UiFonts.SimplifiedChineseFace));
        var jp = OpenTypeCmap.Read(RepoPaths.Asset("fonts", UiFonts.JapaneseFace));

        Assert.True(sc.Covers('A') && sc.Covers('关') && sc.Covers('＜'));
        Assert.False(sc.Covers('龘'));
        // This code point lies above U+FFFF, so it also tests a value that does not fit in one
        // char.
        Assert.False(sc.Covers(0x1F600));
        // The Japanese face is made without the Simplified column, so a character only that column uses is absent.
        Assert.True(jp.Covers('ス'));
        Assert.False(jp.Covers('关'));
    }
}

// Which shipped font face draws which language, and the characters each face must hold.
using System.Text;

namespace Zorvel.Engine.Services.Text;

/// <summary>
/// The UI faces are subsets of Noto Sans CJK made from the phrase table (assets/fonts): one regular
/// face per Chinese or Japanese language, which also draws English, and one bold face for numbers.
/// </summary>
public static class UiFonts
{
    public const string SimplifiedChineseFace = "ui-sc.otf";
    public const string TraditionalChineseFace = "ui-tc.otf";
    public const string JapaneseFace = "ui-jp.otf";
    public const string BoldFace = "ui-bold.otf";

    /// <summary>Characters every face holds besides the phrases: ASCII, digits, the board's glyphs and a few marks.</summary>
    public const string BaseCharactersFile = "base-chars.txt";

    public static IReadOnlyList<string> RegularFaces { get; } = [SimplifiedChineseFace, TraditionalChineseFace, JapaneseFace];

    /// <summary>The regular face for a language; English (and any other) uses the Simplified Chinese face, whose Latin letters are the family's.</summary>
    public static string FaceFor(string language) => language switch
    {
        SystemLanguage.TraditionalChinese => TraditionalChineseFace,
        SystemLanguage.Japanese => JapaneseFace,
        _ => SimplifiedChineseFace,
    };

    /// <summary>
    /// The code points a face must draw for <paramref name="language"/>: its column, the English column
    /// (the fallback for empty cells) and the base characters. Control characters such as line breaks are left out.
    /// </summary>
    public static SortedSet<int> CodepointsFor(PhraseTable table, string language, string baseCharacters)
    {
        var set = new SortedSet<int>();
        void AddAll(string text)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Rune.IsControl(rune))
                {
                    set.Add(rune.Value);
                }
            }
        }
        AddAll(baseCharacters);
        foreach (var text in table.Column(PhraseTable.English))
        {
            AddAll(text);
        }
        if (table.HasLanguage(language))
        {
            foreach (var text in table.Column(language))
            {
                AddAll(text);
            }
        }
        return set;
    }
}

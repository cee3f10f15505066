// The font sizes of the tutorial's description texts in each language and on narrow or tall screens.
using Zorvel.Engine.Services.Text;
using Zorvel.Game.Text;

namespace Zorvel.Game.Content;

public static class TutorialTextSizes
{
    /// <summary>Screens whose height over width is at least this are tall (phones); below it, wide (tablets).</summary>
    public const float TallScreenRatio = 1.51f;

    /// <summary>The description texts the table sizes, in the order of its columns.</summary>
    public static readonly string[] Widgets =
        ["TutorialDescriptionText", "GoalDescriptionText", "HintDescriptionText", "RunDescriptionText"];

    /// <summary>
    /// The sizes of <see cref="Widgets"/> for <paramref name="language"/> on a screen of the given height over
    /// width; null leaves a widget as it is laid out.
    /// </summary>
    public static FontSizes?[] For(string language, float heightOverWidth) => language switch
    {
        PhraseTable.English when heightOverWidth < TallScreenRatio => [32, 32, 35, 35],
        PhraseTable.English => [35, 30, 35, 35],
        "Traditional Chinese" or "Simplified Chinese" => [40, 36, 40, 40],
        "Japanese" => [null, 30, new FontSizes(32, 32, 40), new FontSizes(32, 32, 40)],
        _ => [null, null, null, null],
    };
}

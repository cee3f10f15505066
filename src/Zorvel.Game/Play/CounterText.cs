// Writing the two texts of a step counter: the bare number and its localised sentence.
using System.Globalization;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Play;

internal static class CounterText
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows <paramref name="phrase"/> formatted with <paramref name="args"/>; it follows later language changes.</summary>
    public static void Sentence(Label text, string phrase, params object[] args)
    {
        var localized = text.GetComponent<LocalizedText>();
        if (localized is not null)
        {
            localized.Set(phrase, args);
        }
        else
        {
            text.Value = text.App.Services.Localization.Get(phrase, args);
        }
    }
}

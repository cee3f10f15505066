// Phrase lookup by name and the current language, which localised text widgets follow.
namespace Zorvel.Engine.Services;

public interface ILocalization
{
    /// <summary>The language names the game offers, in menu order: "English", "Simplified Chinese", "Traditional Chinese", "Japanese".</summary>
    IReadOnlyList<string> Languages { get; }

    /// <summary>The current language by name; setting an unknown name is ignored.</summary>
    string CurrentLanguage { get; set; }

    /// <summary>Raised after <see cref="CurrentLanguage"/> changed, so that widgets can redraw their text at once.</summary>
    event Action? LanguageChanged;

    /// <summary>The phrase in the current language, formatted with <paramref name="args"/>; a missing phrase yields its name.</summary>
    string Get(string phrase, params object[] args);

    /// <summary>True when the phrase table has a row of that name.</summary>
    bool Has(string phrase);
}

// The language panel: one toggle per language of the phrase table; switching one on changes the game's language.
using Zorvel.Engine.Components;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;

namespace Zorvel.Game.Screens;

public sealed class LanguageManager : Component
{
    /// <summary>The language names of the toggles, in the order of <see cref="languageToggle"/>.</summary>
    public static readonly string[] ToggleLanguages = ["English", "Simplified Chinese", "Traditional Chinese", "Japanese"];

    /// <summary>The toggles: entry 0 is English, 1 Simplified Chinese, 2 Traditional Chinese, 3 Japanese.</summary>
    public IReadOnlyList<Toggle> languageToggle { get; set; } = [];

    protected override void Awake()
    {
        for (var i = 0; i < languageToggle.Count && i < ToggleLanguages.Length; i++)
        {
            var language = ToggleLanguages[i];
            languageToggle[i].OnValueChanged.AddListener(on =>
            {
                if (on)
                {
                    SelectLanguage(language);
                }
            });
        }
    }

    protected override void Start()
    {
        // Shows the current language; a language without a toggle leaves the toggles as authored.
        var index = Array.IndexOf(ToggleLanguages, App.Services.Localization.CurrentLanguage);
        if (index >= 0 && index < languageToggle.Count)
        {
            languageToggle[index].IsOn = true;
        }
    }

    public void SelectLanguage(string language)
    {
        if (App.Time.TimeSinceScreenLoad > SettingTimings.silentToggleSeconds)
        {
            AudioManager.Instance?.PlaySound("Click");
        }
        App.Services.Localization.CurrentLanguage = language;
    }
}

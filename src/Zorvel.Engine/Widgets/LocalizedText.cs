// Shows a phrase of the localisation service in the text widget of its node, following the current language.
using Zorvel.Engine.Components;

namespace Zorvel.Engine.Widgets;

public sealed class LocalizedText : Component
{
    private string _phrase = "";
    private object[] _arguments = [];
    private Label? _text;

    /// <summary>The phrase name; the shown text is the phrase in the current language.</summary>
    public string Phrase
    {
        get => _phrase;
        set
        {
            _phrase = value ?? "";
            Refresh();
        }
    }

    /// <summary>Format arguments for the phrase's {0}, {1}, ...</summary>
    public object[] Arguments
    {
        get => _arguments;
        set
        {
            _arguments = value ?? [];
            Refresh();
        }
    }

    public void Set(string phrase, params object[] arguments)
    {
        _phrase = phrase ?? "";
        _arguments = arguments ?? [];
        Refresh();
    }

    /// <summary>The text widget it writes to (on the same node).</summary>
    public Label Label => _text ?? Require<Label>();

    protected internal override void Awake()
    {
        _text = Require<Label>();
        App.Services.Localization.LanguageChanged += Refresh;
        Refresh();
    }

    protected internal override void OnDestroy() => App.Services.Localization.LanguageChanged -= Refresh;

    private void Refresh()
    {
        if (!IsCreated || IsDestroyed || _text == null) return;
        _text.Value = _phrase.Length == 0 ? "" : App.Services.Localization.Get(_phrase, _arguments);
    }
}

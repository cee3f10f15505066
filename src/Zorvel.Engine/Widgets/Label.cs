// A label, the text widget: a string drawn in the node's rectangle with a size (or best fit), colour, alignment and wrapping.
using Zorvel.Engine.Drawing;

namespace Zorvel.Engine.Widgets;

public class Label : Graphic
{
    private string _value = "";
    private readonly List<TextLine> _lines = [];
    private bool _dirty = true;
    private float _laidWidth = -1, _laidHeight = -1;
    private int _laidVersion = -1;
    private ITextMeasurer? _laidWith;
    private string? _laidText;
    private int _fontSize = 40, _minSize = 10, _maxSize = 40;
    private bool _bestFit, _wrap = true;
    private float _lineSpacing = 1f;

    /// <summary>The string shown. Derived widgets may show a transformed string.</summary>
    public virtual string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (_value == value) return;
            _value = value;
            _dirty = true;
        }
    }

    public int FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = value; _dirty = true; } } }
    public bool BestFit { get => _bestFit; set { if (_bestFit != value) { _bestFit = value; _dirty = true; } } }
    public int MinSize { get => _minSize; set { if (_minSize != value) { _minSize = value; _dirty = true; } } }
    public int MaxSize { get => _maxSize; set { if (_maxSize != value) { _maxSize = value; _dirty = true; } } }
    public bool Wrap { get => _wrap; set { if (_wrap != value) { _wrap = value; _dirty = true; } } }
    public float LineSpacing { get => _lineSpacing; set { if (_lineSpacing != value) { _lineSpacing = value; _dirty = true; } } }
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Drawn with the bold face (numbers on tiles), where the host has one.</summary>
    public bool Bold { get; set; }

    /// <summary>The language whose face draws this text; null follows the current language.</summary>
    public string? Language { get; set; }

    /// <summary>Texts do not catch the pointer unless asked to; a label on a button lets the button take the press.</summary>
    public override bool RaycastTarget { get; set; }

    /// <summary>The font size used after best fit, as of the last layout.</summary>
    public int ComputedFontSize { get; private set; }

    /// <summary>The lines of the last layout; call <see cref="Layout"/> first for current ones.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Lays the text out for the node's current size with the app's measurer, reusing the last layout when nothing changed.</summary>
    public IReadOnlyList<TextLine> Layout() => Layout(App.TextMeasurer, Node.Size.X, Node.Size.Y);

    public IReadOnlyList<TextLine> Layout(ITextMeasurer measurer, float width, float height)
    {
        measurer = measurer.ForFace(Language, Bold);
        var text = Value;
        if (!_dirty && ReferenceEquals(text, _laidText) && width == _laidWidth && height == _laidHeight && measurer == _laidWith && measurer.Version == _laidVersion)
            return _lines;
        if (BestFit)
            ComputedFontSize = TextLayout.BestFit(text, MinSize, MaxSize, width, height, Wrap, LineSpacing, measurer, _lines);
        else
        {
            ComputedFontSize = FontSize;
            TextLayout.Break(text, FontSize, width, Wrap, measurer, _lines);
        }
        _dirty = false;
        _laidText = text;
        _laidWidth = width;
        _laidHeight = height;
        _laidWith = measurer;
        _laidVersion = measurer.Version;
        return _lines;
    }

    /// <summary>Forces the next layout to be computed again, for derived widgets whose shown string changed.</summary>
    protected void MarkLayoutDirty() => _dirty = true;

    public Label WithColor(Color c)
    {
        Color = c;
        return this;
    }
}

// What a run of draw commands puts on the screen, kept from one frame to the next to tell whether the picture changed.
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;
using Zorvel.Engine.Rendering;

namespace Zorvel.Desktop.Drawing;

/// <summary>
/// Holds, for each visible command of a layer, everything its pixels depend on: the rectangle, colour, scale and
/// clip, the sprite (sprites never change once made), and for a text its string, face, size, alignment and
/// laid-out lines. Two frames with equal records draw equal pixels. Reuses its storage: no allocation per frame.
/// </summary>
internal sealed class PictureRecord
{
    private Entry[] _entries = new Entry[256];
    private int _count = -1; // -1: nothing recorded, so the next frame always counts as changed
    private Setting _setting;

    /// <summary>Forgets the last picture: the next <see cref="Update"/> reports a change.</summary>
    public void Clear() => _count = -1;

    /// <summary>
    /// Compares the visible commands of <paramref name="layer"/> (every layer when null) and
    /// <paramref name="setting"/> (whatever else the picture depends on) with the last call, records them,
    /// and returns true when anything differs.
    /// </summary>
    public bool Update(ReadOnlySpan<DrawCommand> commands, DrawLayer? layer, in Setting setting)
    {
        var changed = _count < 0 || setting != _setting;
        _setting = setting;
        var n = 0;
        foreach (ref readonly var c in commands)
        {
            if (!c.Visible || (layer is { } only && c.Layer != only)) continue;
            if (n == _entries.Length) Array.Resize(ref _entries, n * 2);
            ref var e = ref _entries[n];
            if (!changed && n < _count && e.Matches(c)) { n++; continue; }
            changed = true;
            e = Entry.Of(c);
            n++;
        }
        if (n != _count) changed = true;
        _count = n;
        return changed;
    }

    /// <summary>What the picture depends on besides the commands: the viewport, the background, the blur and the faces.</summary>
    public readonly record struct Setting(Rect Viewport, Color Background, float BlurSize, int Downsample, int FontsVersion, float BlurStrength = 1f);

    private struct Entry
    {
        private DrawKind _kind;
        private DrawLayer _layer;
        private Rect _rect, _clip;
        private bool _clipped;
        private Color _color;
        private float _scale;
        private Sprite? _sprite;
        private string? _text, _language;
        private bool _bold;
        private int _fontSize, _alignment, _lineHash;
        private float _lineSpacing;

        public static Entry Of(in DrawCommand c)
        {
            var e = new Entry
            {
                _kind = c.Kind, _layer = c.Layer, _rect = c.Rect, _clip = c.Clip, _clipped = c.IsClipped, _color = c.Color,
                _scale = c.Scale,
            };
            if (c.Kind == DrawKind.Image) e._sprite = c.Image!.Sprite;
            else if (c.Label is { } t)
            {
                e._text = t.Value;
                e._language = t.Language;
                e._bold = t.Bold;
                e._fontSize = t.ComputedFontSize;
                e._alignment = (int)t.Alignment;
                e._lineSpacing = t.LineSpacing;
                e._lineHash = LineHash(t.Lines);
            }
            return e;
        }

        public readonly bool Matches(in DrawCommand c)
        {
            if (c.Kind != _kind || c.Layer != _layer || c.Rect != _rect || c.Color != _color || c.Scale != _scale
                || c.IsClipped != _clipped || (_clipped && c.Clip != _clip)) return false;
            if (c.Kind == DrawKind.Image) return ReferenceEquals(c.Image!.Sprite, _sprite);
            var t = c.Label!;
            return string.Equals(t.Value, _text, StringComparison.Ordinal) && t.Language == _language && t.Bold == _bold
                && t.ComputedFontSize == _fontSize && (int)t.Alignment == _alignment && t.LineSpacing == _lineSpacing
                && LineHash(t.Lines) == _lineHash;
        }

        private static int LineHash(IReadOnlyList<Engine.Widgets.TextLine> lines)
        {
            var h = lines.Count;
            for (var i = 0; i < lines.Count; i++)
                h = HashCode.Combine(h, lines[i].Start, lines[i].Length, lines[i].Width);
            return h;
        }
    }
}

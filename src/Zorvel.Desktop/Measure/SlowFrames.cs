// The few slowest frames of a measured run, with what was on screen, so a hitch can be found again.
namespace Zorvel.Desktop.Measure;

public sealed class SlowFrames(int keep)
{
    public readonly record struct Frame(int Number, double Milliseconds, double UpdateMilliseconds, bool Drawn, string Title);

    private readonly List<Frame> _frames = new(keep + 1);

    public IReadOnlyList<Frame> Slowest => _frames;

    /// <summary>Keeps the frame if it is among the <c>keep</c> slowest so far (the title is read only then).</summary>
    public void Offer(int number, double milliseconds, double updateMilliseconds, bool drawn, Func<string> title)
    {
        if (keep <= 0 || (_frames.Count == keep && milliseconds <= _frames[^1].Milliseconds)) return;
        var at = _frames.FindIndex(f => f.Milliseconds < milliseconds);
        _frames.Insert(at < 0 ? _frames.Count : at, new Frame(number, milliseconds, updateMilliseconds, drawn, title()));
        if (_frames.Count > keep) _frames.RemoveAt(keep);
    }

    public override string ToString() => string.Join("; ", _frames.Select(f =>
        $"#{f.Number} {f.Milliseconds:0.0} ms ({f.UpdateMilliseconds:0.0} update{(f.Drawn ? "" : ", not drawn")}, \"{f.Title}\")"));
}

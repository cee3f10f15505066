// The record of a frame's picture: it must see every change that alters pixels, and nothing else, or a stale frame stays up.
using Zorvel.Desktop.Drawing;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Rendering;
using Zorvel.Engine.Widgets;

namespace Zorvel.Desktop.Tests.Drawing;

/// <summary>
/// Checks when PictureRecord.Update reports that a frame's picture differs from the one it holds.
/// The helpers build the same four draw commands afresh for each call, two on each layer, and a
/// test records that frame, alters one thing and looks at the answer of the next Update. Calls on
/// one record depend on their order, because each is judged against the picture left by the one
/// before. One test covers whole frames with a null layer, the other a record kept for the camera
/// layer alone.
/// </summary>
public class PictureRecordTests
{
    private static readonly Node Holder = new("N");
    private static readonly Sprite Round = new("Round", Shape.Circle());
    /// <summary>
    /// The baseline every case starts from. The setting cases copy it with one property replaced,
    /// so a reported change can only come from that property.
    /// </summary>
    private static readonly PictureRecord.Setting Plain = new(new Rect(0, 0, 540, 960), Color.White, -1, -1, 0);

    private static DrawCommand ImageAt(float x, Color color, Sprite? sprite = null, DrawLayer layer = DrawLayer.Overlay) => new()
    {
        Kind = DrawKind.Image, Layer = layer, Node = Holder, Image = new Image { Sprite = sprite }, Rect = new Rect(x, 10, 50, 50),
        Color = color, Scale = 1,
    };

    private static DrawCommand Text(string value, DrawLayer layer = DrawLayer.Overlay) => new()
    {
        Kind = DrawKind.Text, Layer = layer, Node = Holder, Label = new Label { Value = value }, Rect = new Rect(0, 100, 300, 60),
        Color = Color.Black, Scale = 1,
    };

    /// <summary>
    /// The order matters, because tests replace commands by index: 0 and 2 are on the overlay
    /// layer, 1 and 3 on the camera layer. Each call makes new Image and Label objects, so two
    /// frames compare as equal only if their contents are compared and not their references.
    /// </summary>
    private static DrawCommand[] Frame() =>
        [ImageAt(0, Color.White), ImageAt(60, Color.Black, Round, DrawLayer.Camera), Text("Level 1"), Text("Steps", DrawLayer.Camera)];

    public static TheoryData<string, bool> Changes() => new()
    {
        { "nothing", false },
        { "a colour", true },
        { "a position", true },
        { "a sprite", true },
        { "a text", true },
        { "a clip", true },
        { "one command fewer", true },
        { "a fully transparent command more", false },
        { "the blur size", true },
        { "the blur strength", true },
        { "the faces (a language change)", true },
        { "the background", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_counts_as_changed_exactly_when_its_pixels_would_differ(string change, bool changed)
    {
        var record = new PictureRecord();
        Assert.True(record.Update(Frame(), null, Plain)); // the first frame is always new
        Assert.False(record.Update(Frame(), null, Plain));

        var next = Frame().ToList();
        var setting = Plain;
        // "nothing" has no case here, so the second frame then equals the first and Update must
        // answer false.
        switch (change)
        {
            case "a colour": next[0] = ImageAt(0, new Color(250, 250, 250)); break;
            case "a position": next[0] = ImageAt(1, Color.White); break;
            case "a sprite": next[0] = ImageAt(0, Color.White, Round); break;
            case "a text": next[2] = Text("Level 2"); break;
            case "a clip": next[2] = Text("Level 1") with { IsClipped = true, Clip = new Rect(0, 0, 10, 10) }; break;
            case "one command fewer": next.RemoveAt(3); break;
            // The list grows from four commands to five, yet the answer must stay false, so a bare
            // comparison of command counts would fail this row.
            case "a fully transparent command more": next.Add(ImageAt(200, Color.Transparent)); break;
            case "the blur size": setting = Plain with { BlurSize = 0.5f }; break;
            case "the blur strength": setting = Plain with { BlurStrength = 0.5f }; break;
            case "the faces (a language change)": setting = Plain with { FontsVersion = 1 }; break;
            case "the background": setting = Plain with { Background = Color.Black }; break;
        }
        Assert.Equal(changed, record.Update(next.ToArray(), null, setting));
        // The same frame is offered again and must now count as unchanged, which fails if Update
        // reports a difference without storing the new picture.
        Assert.False(record.Update(next.ToArray(), null, setting)); // and the new picture is the one remembered
    }

    [Fact]
    public void A_layer_record_ignores_the_other_layer_and_forgets_on_clear()
    {
        var record = new PictureRecord();
        record.Update(Frame(), DrawLayer.Camera, Plain);
        var next = Frame();
        next[0] = ImageAt(0, Color.Black);  // overlay: drawn over the blur, not under it
        next[2] = Text("Level 9");
        Assert.False(record.Update(next, DrawLayer.Camera, Plain));
        // Index 3 is a camera text, so this is the first change the camera record may see. The
        // overlay edits above stay in the frame and have already been shown not to count.
        next[3] = Text("Goal", DrawLayer.Camera);
        Assert.True(record.Update(next, DrawLayer.Camera, Plain));

        // The frame offered next is the one just recorded, so without the clearing Update would
        // answer false.
        record.Clear();
        Assert.True(record.Update(next, DrawLayer.Camera, Plain));
    }
}

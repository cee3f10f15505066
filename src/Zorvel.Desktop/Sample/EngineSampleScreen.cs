// A sample screen that exercises the engine: a board of flat tiles under a blur, and a pop-up card with text in four languages and a button.
using System.Numerics;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Screens;
using Zorvel.Engine.Widgets;

namespace Zorvel.Desktop.Sample;

/// <param name="greetings">The greeting in each language, by language name, shown one per line with that language's face.</param>
public sealed class EngineSampleScreen(IReadOnlyList<(string Language, string Text)> greetings) : IScreenDefinition
{
    /// <summary>
    /// The name this screen is registered and loaded under, and so the one that --screen has to
    /// give.
    /// </summary>
    public const string ScreenName = "EngineSample";

    public string Name => ScreenName;

    // A 6×6 board in the game's codes: 1 and 2 tiles, relations, one-way, holding and stop cells, walls.
    private static readonly string[] Board =
    [
        "W.1<2W",
        ".^..=.",
        "1.H.>1",
        "..2.S.",
        "W|.1..",
        "2..v.W",
    ];

    /// <summary>
    /// EngineSampleController looks up MainCamera, Canvas, Background, AirWallPanel, Panel and
    /// SampleButton by these exact names and requires the widgets attached here, so a renamed node
    /// or a dropped widget has to change there too.
    /// </summary>
    public void Build(Node root)
    {
        root.AddChild("MainCamera").With<Camera>(c => c.Background = SampleArt.Board)
            .With<ScreenBlur>(b => { b.BlurSize = 4; b.Downsample = 2; b.Enabled = true; });

        var canvas = root.AddChild("Canvas")
            .With<Canvas>(c => c.RenderMode = CanvasRenderMode.Camera).With<CanvasScaler>();
        canvas.AddChild("Background").Stretch().With<Image>(i => i.Color = SampleArt.Board).With<Button>();
        canvas.AddChild("TitleText").Anchor(0.5f, 1f).Place(0, -120, 1000, 200)
            .With<Label>(t => { t.Value = "Zorvel"; t.FontSize = 140; t.Bold = true; t.Color = SampleArt.NearBlack; });

        var board = canvas.AddChild("MainField").Anchor(0.5f, 0.5f).Place(0, -40, 950, 950)
            .With<Image>(i => { i.Sprite = new Sprite("BoardBack", Shape.RoundedRect(0.04f)); i.Color = SampleArt.EmptyCell; });
        // Centres lie 158 apart, so six cells span 5 * 158 + 150 = 940 of the board's 950 units.
        const float cell = 150, gap = 8, step = cell + gap;
        // The bounds are fixed at 6: a shorter row in Board would throw an index error, and extra
        // rows or characters would be ignored.
        for (var r = 0; r < 6; r++)
        for (var c = 0; c < 6; c++)
        {
            var (sprite, color) = Cell(Board[r][c], r, c);
            if (sprite == null) continue;
            // Subtracting from 2.5 centres the grid: column 0 lands at x = -395 and column 5 at
            // 395. The row is negated because y grows upwards, so the first string of Board
            // becomes the top row at y = 395.
            board.AddChild($"Tile_{r}_{c}").Place((c - 2.5f) * step, (2.5f - r) * step, cell, cell)
                .With<Image>(i => { i.Sprite = sprite; i.Color = color; });
        }

        var pop = root.AddChild("PopCanvas").With<Canvas>(c => c.SortOrder = 1);
        pop.AddChild("AirWallPanel").Stretch().With<Image>(i => i.Color = Color.Black.WithAlpha(80));
        var panel = pop.AddChild("Panel").Anchor(0.5f, 0.5f).Place(0, 0, 900, 1040)
            .With<Image>(i => { i.Sprite = SampleArt.Card; i.Color = Color.White; })
            .With<Animator>(a => a.Controller = SampleArt.Panel);
        panel.AddChild("CheckMark").Anchor(0.5f, 1f).Place(0, -130, 140, 140)
            .With<Image>(i => { i.Sprite = SampleArt.Check; i.Color = SampleArt.BluishGreen; });
        for (var i = 0; i < greetings.Count; i++)
        {
            var (language, text) = greetings[i];
            // Lines are 110 high and 110 apart, so they touch without overlapping: -270, -380,
            // -490, -600 for four languages. The button sits 900 below the card's top, so a fifth
            // line at -710 still clears it but a sixth at -820 would run into it. BestFit lets a
            // long greeting shrink from 64 down to 30.
            panel.AddChild($"Greeting_{i}").Anchor(0.5f, 1f).Place(0, -270 - i * 110, 800, 110)
                .With<Label>(t => { t.Value = text; t.Language = language; t.FontSize = 64; t.BestFit = true; t.MinSize = 30; t.MaxSize = 64; t.Color = SampleArt.NearBlack; });
        }
        var button = panel.AddChild("SampleButton").Anchor(0.5f, 0f).Place(0, 140, 520, 150)
            .With<Image>(i => { i.Sprite = SampleArt.Tile; i.Color = SampleArt.SkyBlue; })
            .With<Button>();
        // The label gets no text here; LocalizedText supplies it from the phrase table. The phrase
        // key is spelled like the button's node name, but the two are looked up separately.
        button.AddChild("Text").Stretch(20, 10, 20, 10)
            .With<Label>(t => { t.FontSize = 64; t.Color = Color.White; })
            .With<LocalizedText>(l => l.Phrase = "SampleButton");

        // Added last, once the nodes that its Awake requires are in the tree.
        root.AddChild("SampleController").With<EngineSampleController>();
    }

    /// <summary>
    /// Turns a board code into a sprite and the image colour behind its white symbol. A dot, like
    /// any code not listed, gives a null sprite, which Build skips so that the board's back shows
    /// through. Walls alternate by the parity of row plus column: (0, 0) gets WallA and (0, 5) gets
    /// WallB.
    /// </summary>
    private static (Sprite?, Color) Cell(char code, int r, int c) => code switch
    {
        '1' => (SampleArt.Number("1"), SampleArt.SkyBlue),
        '2' => (SampleArt.Number("2"), SampleArt.Orange),
        '<' => (SampleArt.Relation("＜"), SampleArt.NearBlack),
        '>' => (SampleArt.Relation("＞"), SampleArt.NearBlack),
        '=' => (SampleArt.Relation("＝"), SampleArt.NearBlack),
        '|' => (SampleArt.Relation("‖"), SampleArt.NearBlack),
        'v' => (SampleArt.Relation("∨"), SampleArt.NearBlack),
        '^' => (SampleArt.OneWayUp, SampleArt.BluishGreen),
        'H' => (SampleArt.Holding, SampleArt.ReddishPurple),
        'S' => (SampleArt.Stop, SampleArt.Vermillion),
        'W' => (SampleArt.Tile, (r + c) % 2 == 0 ? SampleArt.WallA : SampleArt.WallB),
        _ => (null, default),
    };
}

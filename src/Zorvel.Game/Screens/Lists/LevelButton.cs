// A level button of a list: its button and image, its clear and goal marks, and its number label.
using Zorvel.Engine.Components;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Screens;

public sealed class LevelButton : Component
{
    public Button Button { get; private set; } = null!;
    public Image ButtonImage { get; private set; } = null!;
    public Image ClearMark { get; private set; } = null!;
    public Image GoalMark { get; private set; } = null!;
    public Label Text { get; private set; } = null!;

    protected override void Awake()
    {
        Button = Require<Button>();
        ButtonImage = Require<Image>();
        ClearMark = Node.Require("ClearMark").Require<Image>();
        GoalMark = Node.Require("GoalMark").Require<Image>();
        Text = Node.Require("Text").Require<Label>();
    }

    /// <summary>The level number of the label; 0 when the label is not a number.</summary>
    public int Number => int.TryParse(Text.Value, System.Globalization.NumberStyles.Integer,
        System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
}

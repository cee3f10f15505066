// A button that cannot be pressed looks it: grey while it is not interactable, its own colours otherwise.
using Zorvel.Engine.Components;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;

namespace Zorvel.Game.Screens;

/// <summary>
/// Goes on a button's node. The colours of the button's image and of every text under it, as authored,
/// are taken when the screen is created; after every frame's updates they are those colours while the
/// button is interactable and <see cref="Palette.Disabled"/> while it is not. So a controller that only
/// turns a button off (for an automatic run, or until a panel is ready) cannot leave it looking usable.
/// </summary>
public sealed class GreyWhenInert : Component
{
    private Button button = null!;
    private Image? image;
    private Color imageColor;
    private readonly List<(Label Text, Color Color)> texts = [];

    protected override void Awake()
    {
        button = Require<Button>();
        image = button.Image;
        imageColor = image?.Color ?? Color.White;
        foreach (var t in Node.GetComponentsInChildren<Label>())
        {
            texts.Add((t, t.Color));
        }
    }

    protected override void LateUpdate()
    {
        var on = button.Interactable;
        if (image is not null)
        {
            image.Color = on ? imageColor : Palette.Disabled;
        }
        foreach (var (text, color) in texts)
        {
            text.Color = on ? color : Palette.Disabled;
        }
    }
}

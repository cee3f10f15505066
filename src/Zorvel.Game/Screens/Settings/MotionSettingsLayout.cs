// The nodes of the motion and insight settings, laid out inside a 1000×1120 menu panel of the title.
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Settings;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.Screens;

/// <summary>
/// From the top: the animation speed as three toggles of one group, then three on/off options (reduced
/// motion, the dead-end notice, the goal mark), each a plate with its caption and a check box. The
/// panel's back button is the host's; <see cref="MotionSettings"/> reads and writes the store.
/// </summary>
public static class MotionSettingsLayout
{
    public static readonly string[] SpeedToggles = ["AnimationSpeedNormal", "AnimationSpeedFast", "AnimationSpeedInstant"];
    public static readonly string[] OptionToggles = ["ReducedMotionToggle", "DeadEndNoticeToggle", "GoalReachMarkToggle"];

    public static MotionSettings Build(Node panel)
    {
        AddPhrase(Box(panel, "AnimationSpeedCaption", 500, 910, 900, 60), "AnimationSpeedCaption", 40, Palette.TextSoft);
        var group = panel.AddComponent(new ToggleGroup { AllowSwitchOff = false });
        var speeds = new List<Toggle>();
        for (var i = 0; i < SpeedToggles.Length; i++)
        {
            var cx = 200 + i * 300;
            var check = AddImage(Box(panel, SpeedToggles[i] + "Checkmark", cx, 800, 284, 134), TitleSprites.WidePlate, Palette.Accent);
            var n = Box(panel, SpeedToggles[i], cx, 800, 260, 110);
            AddImage(n, TitleSprites.WidePlate, Palette.ButtonFace, raycast: true);
            AddPhrase(Box(n, "Label", 130, 55, 240, 80), SpeedToggles[i], MotionLook.SpeedFontSize, Palette.ButtonInk);
            speeds.Add(n.AddComponent(new Toggle { Group = group, Checkmark = check }));
        }

        string[] captions = ["ReducedMotionCaption", "DeadEndNoticeCaption", "GoalReachMarkCaption"];
        var options = new List<Toggle>();
        for (var i = 0; i < OptionToggles.Length; i++)
        {
            var cy = 620 - i * 160;
            var n = Box(panel, OptionToggles[i], 500, cy, 900, 136);
            AddImage(n, TitleSprites.WidePlate, Palette.ButtonFace, raycast: true);
            AddPhrase(Box(n, "Label", 390, 68, 700, 120), captions[i], MotionLook.OptionFontSize, Palette.ButtonInk,
                TextAlignment.MiddleLeft, wrap: true);
            AddImage(Box(n, "Box", 820, 68, 80, 80), MotionLook.CheckBox, Palette.ButtonInk);
            var check = AddImage(Box(n, "Check", 820, 68, 80, 80), MotionLook.Check, Palette.Accent);
            options.Add(n.AddComponent(new Toggle { Checkmark = check }));
        }
        return panel.AddComponent(new MotionSettings
        {
            speedToggles = speeds,
            reducedMotionToggle = options[0],
            deadEndNoticeToggle = options[1],
            goalReachMarkToggle = options[2],
        });
    }
}

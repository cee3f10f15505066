// Keyboard use of a level list: the arrows move a focus over the buttons, Enter presses it, Page Up/Down and Home/End jump; the view follows.
using System.Numerics;
using Zorvel.Engine.Components;
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

/// <summary>
/// The focus frame ("FocusFrame") sits on one level button. It starts on the level last played from
/// this list when coming back from it, else on the player's progress level. Enter presses the focused
/// button, so a locked level stays shut. Moving the focus scrolls the list just enough to show it.
/// </summary>
public sealed class ListKeyboard : Component
{
    public int Columns { get; init; } = 5;

    /// <summary>Rows that Page Up and Page Down move by.</summary>
    public int PageRows { get; init; } = 6;

    /// <summary>Keys are ignored while this returns false (entry animation, a pop-up).</summary>
    public Func<bool>? Gate { get; set; }

    private LevelListController list = null!;
    private ScrollView scroll = null!;
    private Node frame = null!;
    private int focus = -1;

    public int Focus => focus;

    protected override void Awake()
    {
        list = App.FindFirst<LevelListController>() ?? throw new InvalidOperationException("the screen has no level list");
        scroll = App.Require("LevelScroll").Require<ScrollView>();
        frame = App.Require("FocusFrame");
    }

    protected override void Update()
    {
        var buttons = list.sortLevelButtonArray;
        if (buttons.Length == 0 || buttons[0] is null)
        {
            return;
        }
        if (focus < 0)
        {
            SetFocus(InitialFocus(buttons.Length), reveal: false);
        }
        if (Gate is { } gate && !gate())
        {
            return;
        }
        var input = App.Input;
        var last = buttons.Length - 1;
        if (input.KeyDown(Key.Enter) || input.KeyDown(Key.Space))
        {
            buttons[focus]?.Button.Click();
            return;
        }
        var next = focus;
        if (input.KeyDown(Key.Left)) next = focus - 1;
        else if (input.KeyDown(Key.Right)) next = focus + 1;
        else if (input.KeyDown(Key.Up)) next = focus - Columns;
        else if (input.KeyDown(Key.Down)) next = focus + Columns;
        else if (input.KeyDown(Key.PageUp)) next = focus - Columns * PageRows;
        else if (input.KeyDown(Key.PageDown)) next = focus + Columns * PageRows;
        else if (input.KeyDown(Key.Home)) next = 0;
        else if (input.KeyDown(Key.End)) next = last;
        if (next != focus)
        {
            SetFocus(Math.Clamp(next, 0, last), reveal: true);
        }
        // The first and the last button take the list to its very end.
        if (input.KeyDown(Key.Home))
        {
            scroll.VerticalNormalizedPosition = 1f;
        }
        else if (input.KeyDown(Key.End))
        {
            scroll.VerticalNormalizedPosition = 0f;
        }
    }

    private int InitialFocus(int count)
    {
        var main = list is LevelListManager;
        var id = PublicInfo.previousSceneName == ScreenNames.Main && PublicInfo.IsNormalLevel == main
            ? CurrentLevel.Record.Id
            : list.currentLevel;
        return Math.Clamp(id, 1, count) - 1;
    }

    private void SetFocus(int index, bool reveal)
    {
        focus = index;
        if (list.sortLevelButtonArray[index] is not { } b)
        {
            return;
        }
        BackButtonPlace.MoveUnder(frame, b.Node);
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = new Vector2(0.5f, 0.5f);
        frame.AnchoredPosition = Vector2.Zero;
        if (reveal)
        {
            Reveal(b.Node);
        }
    }

    /// <summary>Scrolls the least distance that brings <paramref name="target"/> wholly into the viewport.</summary>
    private void Reveal(Node target)
    {
        var view = scroll.Node.WorldRect;
        var r = target.WorldRect;
        var margin = Content.ListLayout.Padding;
        float dy = 0;
        if (r.YMax + margin > view.YMax)
        {
            dy = r.YMax + margin - view.YMax;       // above the view: content moves down
        }
        else if (r.Y - margin < view.Y)
        {
            dy = r.Y - margin - view.Y;             // below the view: content moves up
        }
        var h = scroll.ScrollableHeight;
        if (dy == 0 || h <= 0)
        {
            return;
        }
        // Content moves up by the offset; a target above the view needs a smaller offset.
        var offset = (1f - scroll.VerticalNormalizedPosition) * h - dy;
        scroll.VerticalNormalizedPosition = 1f - Math.Clamp(offset, 0, h) / h;
    }
}

// The keyboard help over the level-play screen: F1 or ? opens and closes it, Escape or a click closes it.
using Zorvel.Engine.Components;
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Play;

/// <summary>
/// Lives on the always-active parent of the help panel. While the help is open the level's own keys and
/// drags are held (the input component asks <see cref="IsOpen"/>), so nothing moves behind it.
/// </summary>
public sealed class KeyboardHelp : Component
{
    public const string PanelName = "KeyboardHelpPanel";

    private Node _panel = null!;
    private int _closedInFrame = -1;

    public bool IsOpen => _panel.ActiveSelf;

    /// <summary>True while open and in the frame it closed, so the key that closed it does nothing else.</summary>
    public bool HoldsInput => IsOpen || _closedInFrame == App.Time.FrameCount;

    protected override void Awake()
    {
        _panel = Node.Require(PanelName);
        _panel.Require<Button>().OnClick.AddListener(Close);
        _panel.SetActive(false);
    }

    protected override void Update()
    {
        var input = App.Input;
        if (input.ShortcutModifier)
        {
            return;
        }
        if (input.KeyDown(Key.F1) || input.KeyDown(Key.Slash))
        {
            if (IsOpen)
            {
                Close();
            }
            else
            {
                _panel.SetActive(true);
            }
        }
        else if (IsOpen && input.KeyDown(Key.Escape))
        {
            Close();
        }
    }

    public void Close()
    {
        _panel.SetActive(false);
        _closedInFrame = App.Time.FrameCount;
    }
}

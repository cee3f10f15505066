// A dialog of the desktop SDK drawn above every screen; while it shows, the game behind it sees no input.
using Zorvel.Engine.Components;
using Zorvel.Engine.Input;

namespace Zorvel.Game.DesktopSdk;

/// <summary>
/// Keys act on release, and not in the frame the dialog opened: the back key that opened a dialog must
/// not also close it, and the key that closes one must not reach the game (input is given back a frame later).
/// </summary>
public abstract class ModalDialog : Component
{
    private int openedFrame;

    /// <summary>Seconds since the dialog opened.</summary>
    public float Elapsed { get; private set; }

    public bool IsShowing => Node.ActiveSelf;

    protected void Open()
    {
        openedFrame = App.Time.FrameCount;
        Elapsed = 0;
        App.Input.BlockGameInput(this);
        Node.SetActive(true);
        Node.SetAsLastSibling();
    }

    protected void Hide()
    {
        Node.SetActive(false);
        App.Input.UnblockGameInput(this);
    }

    protected override void Update()
    {
        Elapsed += App.Time.DeltaTime;
        Tick();
        if (IsShowing && App.Time.FrameCount > openedFrame)
        {
            HandleKeys(App.Input.Unblocked);
        }
    }

    protected virtual void Tick() { }

    protected abstract void HandleKeys(InputState input);

    protected override void OnDestroy() => App.Input.UnblockGameInput(this);
}

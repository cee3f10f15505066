// An on/off switch, optionally in a group where one toggle is on at a time; a click flips it.
using Zorvel.Engine.Components;

namespace Zorvel.Engine.Widgets;

public sealed class Toggle : Component, IPointerTarget
{
    private bool _isOn;
    private ToggleGroup? _group;

    public bool Interactable { get; set; } = true;

    /// <summary>Handlers called with the new state whenever it changes.</summary>
    public Signal<bool> OnValueChanged { get; } = new();

    /// <summary>The image shown while the toggle is on (its check mark), if any.</summary>
    public Image? Checkmark { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn) _group?.TurnOthersOff(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without calling the change handlers.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (Checkmark != null) Checkmark.Enabled = value;
        if (value) _group?.TurnOthersOff(this);
        if (notify && IsCreated && !IsDestroyed) OnValueChanged.Invoke(value);
    }

    public bool IsPressed { get; set; }

    public bool CanInteract => Interactable && IsActiveAndEnabled && Button.GroupAllowsInteraction(Node);

    /// <summary>What a click does: flips the toggle, except that an on toggle of a group that needs one on stays on.</summary>
    public void Click()
    {
        if (!CanInteract) return;
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    protected internal override void Awake()
    {
        if (Checkmark != null) Checkmark.Enabled = _isOn;
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);
}

// What the five one-number components of the level-play screen share: the screen's one instance and their two texts.
using Zorvel.Engine.Components;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Play;

/// <summary>
/// There is one of each counter on the level-play screen; <see cref="Instance"/> is it while the screen
/// lives. The sentence follows later language changes.
/// </summary>
public abstract class CounterComponent<TSelf> : Component, IPanelTextHolder where TSelf : CounterComponent<TSelf>
{
    public static TSelf? Instance { get; private set; }

    protected CounterLabels Labels { get; set; } = null!;

    private Node? heldUnder;
    private readonly Dictionary<Label, Action> heldWrites = [];

    private long lastAsked = long.MinValue;

    /// <summary>
    /// True when the counter was last asked to show this same value (and target): its texts show it already,
    /// or hold it back for later, so writing them again would only format the same strings anew.
    /// </summary>
    protected bool AlreadyAsked(int value, int target = 0)
    {
        var asked = ((long)value << 32) | (uint)target;
        if (asked == lastAsked)
        {
            return true;
        }
        lastAsked = asked;
        return false;
    }

    protected void ShowNumber(string text)
    {
        var label = Labels.Number;
        if (Holds(label))
        {
            Hold(label, text);
        }
        else
        {
            label.Value = text;
        }
    }

    protected void ShowNumber(int value) => ShowNumber(CounterText.Number(value));

    protected void ShowSentence(string phrase, params object[] args) => ShowSentence(Labels.Sentence, phrase, args);

    protected void ShowSentence(Label label, string phrase, params object[] args)
    {
        if (Holds(label))
        {
            Hold(label, phrase, args);
        }
        else
        {
            CounterText.Sentence(label, phrase, args);
        }
    }

    /// <summary>
    /// Texts under <paramref name="panel"/> keep what they show until <see cref="ReleaseTexts"/>: a panel that
    /// slides away must not show the next board's figures on its way out. Other texts are written at once.
    /// </summary>
    public void HoldTextsUnder(Node panel) => heldUnder = panel;

    /// <summary>Writes what was held back, the latest value of each text.</summary>
    public void ReleaseTexts()
    {
        heldUnder = null;
        foreach (var write in heldWrites.Values)
        {
            write();
        }
        heldWrites.Clear();
    }

    private bool Holds(Label label) => heldUnder is not null && IsUnder(label.Node, heldUnder);

    // The held writes are made here, apart from the callers: a lambda in a caller would make its closure on
    // every call, held or not.
    private void Hold(Label label, string text) => heldWrites[label] = () => label.Value = text;

    private void Hold(Label label, string phrase, object[] args) =>
        heldWrites[label] = () => CounterText.Sentence(label, phrase, args);

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    protected override void Awake() => Instance = (TSelf)this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

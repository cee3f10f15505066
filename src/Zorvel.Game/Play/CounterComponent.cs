// What the five one-number components of the level-play screen share: the screen's one instance and their two texts.
using Zorvel.Engine.Components;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Play;

/// <summary>
/// There is one of each counter on the level-play screen; <see cref="Instance"/> is it while the screen
/// lives. The sentence follows later language changes.
/// </summary>
public abstract class CounterComponent<TSelf> : Component where TSelf : CounterComponent<TSelf>
{
    public static TSelf? Instance { get; private set; }

    protected CounterLabels Labels { get; set; } = null!;

    protected void ShowNumber(string text) => Labels.Number.Value = text;

    protected void ShowNumber(int value) => ShowNumber(CounterText.Number(value));

    protected void ShowSentence(string phrase, params object[] args) => CounterText.Sentence(Labels.Sentence, phrase, args);

    protected override void Awake() => Instance = (TSelf)this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

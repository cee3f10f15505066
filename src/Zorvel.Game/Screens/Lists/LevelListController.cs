// What both level lists do on entry: order the buttons, lock those beyond the progress, show the marks, restore the scroll and slide in.
using System.Collections;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Components;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Services;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

/// <summary>
/// The common part of <see cref="LevelListManager"/> and <see cref="ExtraLevelListManager"/>; the two
/// differ in their pack (button count, keys, stored scroll position) and in what happens once the panel
/// rests (the main list sizes its rate panel's texts and may ask for a rating).
/// </summary>
public abstract class LevelListController : Component
{
    public static readonly Color disableColor = new(200, 200, 200, 255);

    protected Node backButton = null!;
    protected Node panel = null!;
    protected Node regularButtonPosition = null!;
    protected Animator panelAnim = null!;
    public LevelButton[] levelButtonArray { get; private set; } = [];
    public LevelButton?[] sortLevelButtonArray { get; private set; } = [];
    public int currentLevel { get; protected set; }

    /// <summary>True once the entry animation has ended and the list is at rest.</summary>
    public bool EntryDone { get; private set; }

    protected abstract int ButtonCount { get; }
    protected abstract bool IsMainPack { get; }
    protected abstract float StoredScrollPosition { get; }
    protected abstract ScrollView ScrollView { get; }

    protected IPrefStore Prefs => App.Services.Prefs;

    protected override void Awake()
    {
        GameLog.Target = App.Log;
        App.Time.TargetFrameRate = PublicInfo.AllFrameRate;
        backButton = App.Require("BackButton");
        panel = App.Require("Panel");
        regularButtonPosition = App.Require("RegularButtonPosition");
        panelAnim = panel.Require<Animator>();
        levelButtonArray = [.. App.FindAll<LevelButton>()];
        sortLevelButtonArray = new LevelButton?[ButtonCount];
    }

    protected override void Start() => StartSequence(EntryCoroutine());

    private IEnumerator EntryCoroutine()
    {
        BeforeEntry();
        App.Audio.ListenerVolume = Prefs.Read(PrefKeys.AudioListenerVolume) == 1 ? 1f : 0f;
        ScrollView.VerticalNormalizedPosition = StoredScrollPosition;

        foreach (var b in levelButtonArray)
        {
            var n = b.Number;
            if (n >= 1 && n <= ButtonCount)
            {
                sortLevelButtonArray[n - 1] = b;
            }
            else
            {
                GameLog.Warning($"level button \"{b.Node.Name}\" has the label \"{b.Text.Value}\", not a level of this list");
            }
        }

        currentLevel = Prefs.Read(PrefKeys.Progress(IsMainPack));
        // A stored progress below 1 (a damaged store) still leaves level 1 open.
        for (var k = Math.Max(1, currentLevel); k < ButtonCount; k++)
        {
            if (sortLevelButtonArray[k] is { } locked)
            {
                locked.ButtonImage.Color = disableColor;
                locked.Button.Interactable = false;
            }
        }
        for (var k = 0; k < ButtonCount; k++)
        {
            if (sortLevelButtonArray[k] is not { } b)
            {
                continue;
            }
            b.ClearMark.Enabled = Prefs.Read(PrefKeys.LevelClear.For(IsMainPack, k + 1)) != 0;
            b.GoalMark.Enabled = Prefs.Read(PrefKeys.LevelGoal.For(IsMainPack, k + 1)) != 0;
        }

        var back = backButton.Require<Button>();
        back.Interactable = false;
        var state = EntryState(PublicInfo.previousSceneName);
        if (PublicInfo.previousSceneName == ScreenNames.Cover)
        {
            BackButtonPlace.MoveUnder(backButton, panel);
        }
        else if (PublicInfo.previousSceneName == ScreenNames.Main)
        {
            BackButtonPlace.MoveUnder(backButton, regularButtonPosition);
        }
        panelAnim.Play(state);

        while (!panelAnim.IsInState("Idle"))
        {
            yield return null;
        }
        back.Interactable = true;
        EntryDone = true;
        AfterEntry();
    }

    /// <summary>How the panel comes in: from the right when coming forward from the title, from the left when coming back from a level.</summary>
    public static string EntryState(string previousSceneName) => previousSceneName switch
    {
        ScreenNames.Cover => "SwipeInFromRight",
        ScreenNames.Main => "SwipeInFromLeft",
        _ => "Idle",
    };

    protected virtual void BeforeEntry() { }

    protected virtual void AfterEntry() { }
}

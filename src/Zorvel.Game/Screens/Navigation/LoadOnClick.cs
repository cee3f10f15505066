// Every move from one screen to another: selects what the next screen shows, loads it in the background and lets it activate once "Panel" has slid out.
using System.Collections;
using System.Globalization;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Components;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Screens;
using Zorvel.Engine.Services.Audio;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Screens;

/// <summary>
/// The handlers are bound to the screen's navigation buttons. The first handler that acts closes the
/// guard for good, so one component starts at most one transition; a later press plays no click either.
/// A screen has one of these, so its level buttons and its back button share the guard.
/// </summary>
public sealed class LoadOnClick : Component
{
    /// <summary>Level number read from the pressed level button's label.</summary>
    public int buttonLevel { get; private set; }

    /// <summary>The pending load of the target screen.</summary>
    public ScreenLoad? async { get; private set; }

    public bool buttonIsCanClick { get; private set; } = true;


    public void LoadCurrentLevelScene()
    {
        if (!Begin(ScreenNames.Main))
        {
            return;
        }
        PublicInfo.DisableSwipeTiles = false;
        Close();
        StartSequence(LoadCurrentLevelSceneCoroutine());
    }

    public void LoadLevelScene(Button button) => LoadLevel(button, normal: true);

    public void LoadExtraLevelScene(Button button) => LoadLevel(button, normal: false);

    private void LoadLevel(Button button, bool normal)
    {
        if (buttonIsCanClick && !LevelExists(button, normal))
        {
            GameLog.Warning($"the button \"{button.Node.Name}\" names no level of the catalogue");
            return;
        }
        if (!Begin(ScreenNames.Main))
        {
            return;
        }
        PublicInfo.DisableSwipeTiles = false;
        PublicInfo.IsNormalLevel = normal;
        Close();
        OnClicked(button);
        StartSequence(LoadLevelSceneCoroutine(buttonLevel));
    }

    public void LoadTutorialScene()
    {
        if (!Begin(ScreenNames.Tutorial))
        {
            return;
        }
        PublicInfo.DisableSwipeTiles = false;
        Close();
        Tutorial.tutorial.Id = 1;
        StartSequence(Transition(ScreenNames.Tutorial, levelSequence: false));
    }

    public void LoadLevelListScene()
    {
        if (!Begin(ScreenNames.LevelList))
        {
            return;
        }
        Close();
        StartSequence(Transition(ScreenNames.LevelList, levelSequence: false));
    }

    /// <summary>Opens the extra list only once the pack is unlocked; until then the press only clicks.</summary>
    public void LoadExtraLevel_01_ListScene()
    {
        if (!Begin(ScreenNames.ExtraLevelList))
        {
            return;
        }
        if (App.Services.Prefs.Read(PrefKeys.LicenseOfExtraLevel01) != 1)
        {
            return;
        }
        Close();
        StartSequence(Transition(ScreenNames.ExtraLevelList, levelSequence: false));
    }

    public void BackToLevelListScene()
    {
        var list = PublicInfo.IsNormalLevel ? ScreenNames.LevelList : ScreenNames.ExtraLevelList;
        if (!Begin(list))
        {
            return;
        }
        Close();
        StartSequence(Transition(list, levelSequence: false));
    }

    public void LoadCoverScene()
    {
        if (!Begin(ScreenNames.Cover))
        {
            return;
        }
        PublicInfo.DisableSwipeTiles = false;
        Close();
        StartSequence(Transition(ScreenNames.Cover, levelSequence: false));
    }

    /// <summary>
    /// Reads the pressed button's level number and stores the scroll position of the list it is in.
    /// A label that is not a number leaves <see cref="buttonLevel"/> at 0, which opens nothing.
    /// </summary>
    public void OnClicked(Button button)
    {
        buttonLevel = LabelNumber(button);
        if (PublicInfo.IsNormalLevel)
        {
            if (LevelListManager.levelScrollRect is { IsDestroyed: false } main)
            {
                PublicInfo.LevelListScrollRectPosition = main.VerticalNormalizedPosition;
            }
        }
        else if (ExtraLevelListManager.levelScrollRect is { IsDestroyed: false } extra)
        {
            PublicInfo.ExtraLevelListScrollRectPosition = extra.VerticalNormalizedPosition;
        }
    }

    private static int LabelNumber(Button button)
    {
        var label = button.Node.GetComponentInChildren<Label>();
        return label is not null && int.TryParse(label.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    private static bool LevelExists(Button button, bool normal) =>
        LevelCatalogue.TryGet(normal ? LevelKind.Main : LevelKind.Extra, LabelNumber(button), out _);

    /// <summary>
    /// The guard, then the click. A target this build does not have is refused before the click, with
    /// a log line, and leaves the guard open.
    /// </summary>
    private bool Begin(string target)
    {
        if (!buttonIsCanClick)
        {
            return false;
        }
        if (!App.Screens.IsRegistered(target))
        {
            GameLog.Warning($"there is no screen \"{target}\" to go to");
            return false;
        }
        AudioManager.Instance?.PlaySound(SoundNames.Click);
        return true;
    }

    private void Close() => buttonIsCanClick = false;

    private IEnumerator LoadCurrentLevelSceneCoroutine()
    {
        PublicInfo.previousSceneName = App.Screens.ActiveScreenName;
        MainLevelStart.Select(App.Services.Prefs);
        return Leave(ScreenNames.Main, levelSequence: false);
    }

    private IEnumerator LoadLevelSceneCoroutine(int level)
    {
        PublicInfo.previousSceneName = App.Screens.ActiveScreenName;
        if (PublicInfo.IsNormalLevel)
        {
            Level.level.Id = level;
        }
        else
        {
            ExtraLevel.level.Id = level;
        }
        return Leave(ScreenNames.Main, levelSequence: true);
    }

    private IEnumerator Transition(string target, bool levelSequence)
    {
        PublicInfo.previousSceneName = App.Screens.ActiveScreenName;
        return Leave(target, levelSequence);
    }

    /// <summary>Starts the background load, plays the leaving animation and lets the target activate at "OutIdle".</summary>
    private IEnumerator Leave(string target, bool levelSequence)
    {
        StartSequence(LoadSceneAsyncCoroutine(target));
        var panel = App.Require("Panel");
        var panelAnim = panel.Require<Animator>();
        var previous = PublicInfo.previousSceneName;
        var back = App.Find("BackButton");
        var regular = App.Find("RegularButtonPosition");

        string state;
        switch (target)
        {
            case ScreenNames.Main:
                if (levelSequence && ScreenNames.IsList(previous))
                {
                    RestBackButton(back, regular);
                }
                state = "SwipeOutToLeft";
                break;
            case ScreenNames.LevelList or ScreenNames.ExtraLevelList:
                if (previous == ScreenNames.Main)
                {
                    RestBackButton(back, regular);
                    state = "SwipeOutToRight";
                }
                else
                {
                    state = "SwipeOutToLeft";
                }
                break;
            case ScreenNames.Cover:
                if (ScreenNames.IsList(previous) && back is not null)
                {
                    BackButtonPlace.MoveUnder(back, panel);
                }
                state = "SwipeOutToRight";
                break;
            default:
                state = "SwipeOutToLeft";
                break;
        }
        panelAnim.Play(state);

        while (!panelAnim.IsInState("OutIdle"))
        {
            yield return null;
        }
        if (async!.Error is not null)
        {
            // The target could not be built (the error is in the log): this screen comes back and stays usable.
            panelAnim.Play(state == "SwipeOutToLeft" ? "SwipeInFromLeft" : "SwipeInFromRight");
            if (back?.GetComponent<Button>() is { } b)
            {
                b.Interactable = true;
            }
            buttonIsCanClick = true;
            yield break;
        }
        async.AllowActivation = true;
    }

    /// <summary>The back button stays still at its resting place while the panel slides away.</summary>
    private static void RestBackButton(Node? back, Node? regular)
    {
        if (back is null || regular is null)
        {
            return;
        }
        BackButtonPlace.MoveUnder(back, regular);
        if (back.GetComponent<Button>() is { } b)
        {
            b.Interactable = false;
        }
    }

    private IEnumerator LoadSceneAsyncCoroutine(string sceneName)
    {
        async = App.Screens.LoadAsync(sceneName);
        EventManager.TriggerEvent(GameEventString.HideMessage);
        while (!async.IsDone && async.Error is null)
        {
            yield return null;
        }
    }
}

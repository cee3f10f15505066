// What must hold after every event of the soak: the board, its views, the run-wide services, the store, and no stuck state.
using System.Numerics;
using Zorvel.Engine.Components;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Soak;

public sealed class SoakChecks
{
    private readonly HeadlessHost host;
    private string? _pending;

    public SoakChecks(HeadlessHost host)
    {
        this.host = host;
        // A clear may begin and be left within one event (a key held over the clear panel): it is seen as it happens.
        EventManager.StartListening(Zorvel.Game.Native.QVXString.FinishLevel, LevelFinished);
        EventManager.StartListening(Zorvel.Game.Native.QVXString.FinishExtraLevel, LevelFinished);
    }

    private void LevelFinished()
    {
        var gm = App.FindFirst<GameManager>();
        if (gm == null)
        {
            _pending ??= "a level was finished with no level play running";
            return;
        }
        var view = gm.Presenter;
        if (view.numberListInBluePrint.Count == Board.CellCount)
        {
            for (var i = 0; i < Board.CellCount; i++) _start[i] = view.numberListInBluePrint[i];
            if (!BoardRules.Replay(_start, gm.tracks).Cleared)
                _pending ??= $"level {gm.currentLevel} was finished, but its track \"{gm.tracks}\" does not clear it";
        }
        _cleared.Add((PublicInfo.IsNormalLevel, gm.currentLevel));
    }

    // Components there must never be two of at once: the services that outlive screens.
    private static readonly string[] RunWideTypeNames =
        ["EventManager", "AudioManager", "HintManager", "SaveNotice", "QVXSDKManager", "AppStateChecker", "PlayerBehaviourRecorder", "DesktopSdkClock"];

    /// <summary>How long the player waits without input before something must act.</summary>
    public const float QuietSeconds = 10;

    private readonly HashSet<(bool Normal, int Id)> _cleared = [];
    private readonly int[] _start = new int[Board.CellCount];
    private GameManager? _gm;

    public int ClearsSeen => _cleared.Count;
    public int BoardChecks { get; private set; }
    public int StuckProbes { get; private set; }

    private App App => host.App;

    /// <summary>The cheap checks, after every event. Throws <see cref="SoakFailure"/> naming what broke.</summary>
    public void AfterEvent()
    {
        if (_pending != null) throw new SoakFailure(_pending);
        _gm = App.FindFirst<GameManager>();
        if (_gm != null) CheckBoard(_gm);
        CheckRunWide();
    }

    private void CheckBoard(GameManager gm)
    {
        if (gm.board is null) return;
        var codes = gm.board.GetCodes();
        foreach (var c in codes)
            if (!TileCodes.IsTileCode(c)) throw new SoakFailure($"the board holds {c}, which is not a tile code: {string.Join(' ', codes)}");
        var view = gm.Presenter;
        if (gm.State != GameState.Playing || !gm.MoveComplete || view.tileMoveAnimationCoroutineRunningCount != 0 ||
            view.tileMergeAnimationCoroutineRunningCount != 0 || view.eliminateAndDestroyObjectCoroutineCount != 0 ||
            view.IsGenerating || view.numberListInBluePrint.Count != Board.CellCount) return;

        // At rest in play: the rules, replayed from the level's board through the track, give this board.
        for (var i = 0; i < Board.CellCount; i++) _start[i] = view.numberListInBluePrint[i];
        var replay = BoardRules.Replay(_start, gm.tracks);
        if (!replay.Codes.AsSpan().SequenceEqual(codes))
            throw new SoakFailure($"level {gm.currentLevel}: the board does not follow from the track \"{gm.tracks}\":\n  board  {string.Join(' ', codes)}\n  replay {string.Join(' ', replay.Codes)}");
        if (StepCounter.Instance is { } steps && steps.StepCount != gm.tracks.Length)
            throw new SoakFailure($"level {gm.currentLevel}: the step counter shows {steps.StepCount} after the track \"{gm.tracks}\"");

        // Every movable tile has its view on its cell, and no view stands on a cell without one.
        for (var r = 0; r < Board.Size; r++)
        for (var c = 0; c < Board.Size; c++)
        {
            var code = codes[r * Board.Size + c];
            var tile = view.allMovableTileObjects[r, c];
            var shown = tile != null && !tile.IsDestroyed && tile.ActiveInHierarchy;
            if (TileCodes.IsMovable(code) != shown)
                throw new SoakFailure($"level {gm.currentLevel}: cell {r},{c} holds {code} but its tile view is {(shown ? "shown" : "missing")}");
        }
        BoardChecks++;
    }

    private void CheckRunWide()
    {
        foreach (var name in RunWideTypeNames)
        {
            var n = 0;
            foreach (var comp in App.FindAll<Component>())
                if (comp.GetType().Name == name && !comp.IsDestroyed) n++;
            if (n > 1) throw new SoakFailure($"{n} copies of the run-wide {name}");
        }
    }

    /// <summary>Every level the store calls cleared was cleared in this run, and every clear seen is in the store.</summary>
    public void CheckStore()
    {
        var prefs = App.Services.Prefs;
        foreach (var (normal, id) in _cleared)
            if (prefs.GetInt(PrefKeys.LevelClear.For(normal, id).Name, 0) != 1)
                throw new SoakFailure($"{(normal ? "main" : "extra")} level {id} was cleared but the store does not say so");
        foreach (var (normal, last) in new[] { (true, 100), (false, 50) })
            for (var id = 1; id <= last; id++)
                if (prefs.GetInt(PrefKeys.LevelClear.For(normal, id).Name, 0) != 0 && !_cleared.Contains((normal, id)))
                    throw new SoakFailure($"the store calls {(normal ? "main" : "extra")} level {id} cleared, but it never was");
    }

    /// <summary>
    /// After ten seconds of quiet, something a player does must act: a swipe the rules accept moves the board, or a
    /// button takes a click. Uses input, so it is part of the replayed stream.
    /// </summary>
    public void CheckNotStuck()
    {
        StuckProbes++;
        // Ten seconds of the player's clock, not of game time: at a fast animation speed game time runs thousands
        // of times faster, and ten seconds of it pass within a frame, halfway through a move.
        host.Step((int)MathF.Ceiling(QuietSeconds / host.FrameTime));
        AfterEvent();
        var gm = _gm;
        // A panel over the board (the keyboard help, the clear panel) holds swipes: then one of its buttons must act.
        if (gm is { State: GameState.Playing } && gm.board is not null && App.Find("Board") is { ActiveInHierarchy: true } boardNode &&
            !gm.PopUpOpen && App.FindFirst<KeyboardHelp>() is not { HoldsInput: true })
        {
            var before = gm.board.GetCodes();
            foreach (var d in new[] { MoveDriection.Up, MoveDriection.Down, MoveDriection.Left, MoveDriection.Right })
            {
                // Whether the move changes the board is the rules' answer for the whole level so far (cells keep
                // states, such as a spent one-way cell, that the codes alone do not show).
                for (var i = 0; i < Board.CellCount; i++) _start[i] = gm.Presenter.numberListInBluePrint[i];
                if (BoardRules.Replay(_start, gm.tracks + MoveLetters.Letter(d)).Codes.AsSpan().SequenceEqual(before)) continue;
                var centre = host.ScreenPointOf(boardNode);
                var v = d switch { MoveDriection.Up => new Vector2(0, 150), MoveDriection.Down => new Vector2(0, -150), MoveDriection.Left => new Vector2(-150, 0), _ => new Vector2(150, 0) };
                host.Drag(centre, centre + v);
                if (host.RunUntil(() => gm.State != GameState.Playing || !gm.board.GetCodes().AsSpan().SequenceEqual(before), 180)) return;
                // Something over the board took the drag (an SDK dialog, say): then one of its buttons must act.
                break;
            }
        }
        foreach (var b in App.FindAll<Button>())
        {
            if (!b.CanInteract || !b.Node.ActiveInHierarchy) continue;
            var clicks = App.Ui.ClickCount;
            host.Tap(host.ScreenPointOf(b.Node));
            if (App.Ui.ClickCount > clicks) return;
        }
        throw new SoakFailure($"stuck: after 10 s of quiet on \"{App.Screens.ActiveScreenName}\" neither a swipe nor any button acts");
    }

    private string HeldKeys()
    {
        var held = new List<string>();
        foreach (var k in Enum.GetValues<Zorvel.Engine.Input.Key>())
            if (App.Input.KeyHeld(k)) held.Add(k.ToString());
        return held.Count == 0 ? "none" : string.Join("+", held);
    }

    /// <summary>The nodes of the running screens and of the surviving root.</summary>
    public int NodeCount() => Count(App.ScreenRoot) + Count(App.PersistentRoot);

    /// <summary>How many nodes bear each name, to say where a growing count grows.</summary>
    public Dictionary<string, int> NodeNames()
    {
        var names = new Dictionary<string, int>(StringComparer.Ordinal);
        void Walk(Node n)
        {
            names[n.Name] = names.GetValueOrDefault(n.Name) + 1;
            for (var i = 0; i < n.ChildCount; i++) Walk(n.GetChild(i));
        }
        Walk(App.ScreenRoot);
        Walk(App.PersistentRoot);
        return names;
    }

    private static int Count(Node n)
    {
        var total = 1;
        for (var i = 0; i < n.ChildCount; i++) total += Count(n.GetChild(i));
        return total;
    }
}

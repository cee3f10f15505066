// The board on screen: the rules board, its tile views and the timed sequences that bring the views in line with the codes.
using System.Numerics;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Components;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.BoardView;

/// <summary>
/// Sits on the "Board" node, whose group alpha fades the board, and finds under it the cell views
/// (<see cref="TileView"/>), "FixedTileObjects", "MovableTileObjects" and the tile pool. Level play,
/// the title's demonstration row and the tutorial pages all play their boards through it; what differs
/// between them is in <see cref="Options"/>. Its work is split over files: building, moves, undo and resets.
/// <para>
/// The owner yields <see cref="BuildBoard"/>, <see cref="BuildRow"/> or <see cref="PlayMove"/> from its
/// own sequences; the per-tile animations run as this component's sequences, so an owner that stops
/// its own sequences stops these too with <see cref="StopSequences"/>.
/// </para>
/// </summary>
public sealed partial class BoardPresenter : Component
{
    /// <summary>A node is on a cell when closer than this (board units; cells and tile views share the board's frame).</summary>
    private const float OnCellDistance = 0.1f;

    public BoardPresenterOptions Options { get; set; } = new();

    // ---- counters of running animation sequences ----
    public int notGenerateTileCount { get; private set; }
    public int tileMoveAnimationCoroutineRunningCount { get; private set; }
    public int tileMergeAnimationCoroutineRunningCount { get; private set; }
    public int eliminateAndDestroyObjectCoroutineCount { get; private set; }

    // ---- board and view grids ----
    private Board? boardModel;
    public TileView?[,] tileViews { get; } = new TileView?[Board.Size, Board.Size];
    public Node?[,] allMovableTileObjects { get; } = new Node?[Board.Size, Board.Size];
    public Node?[,] cacheAllMovableTileObjects { get; } = new Node?[Board.Size, Board.Size];
    public Node?[,] allFixedTileObjects { get; } = new Node?[Board.Size, Board.Size];
    public List<int> numberListInBluePrint { get; } = new(Board.CellCount);
    public List<int> numberList { get; } = new(Board.CellCount);
    private readonly Vector2[,] cellPositions = new Vector2[Board.Size, Board.Size];

    /// <summary>What the last (or running) move did.</summary>
    public MoveReport LastMove { get; } = new() { MoveComplete = true };

    /// <summary>Called once the rules have resolved a move, before anything slides: the owner counts the step here.</summary>
    public Action<MoveReport>? MoveResolved { get; set; }

    /// <summary>Called when a move's settling found relation triples to clear, before they vanish.</summary>
    public Action? EliminationStarted { get; set; }

    private GroupAlpha boardGroup = null!;
    private Node movableTileObjects = null!;
    private Node fixedTileObjects = null!;
    private TileObjectPool? pool;

    /// <summary>The rules board over the cells under this node; made on first use, once the cell views exist.</summary>
    public Board board => boardModel ??= MakeBoard();

    /// <summary>The board's group alpha.</summary>
    public float BoardAlpha
    {
        get => boardGroup.Alpha;
        set => boardGroup.Alpha = value;
    }

    /// <summary>True while a board is being built.</summary>
    public bool IsGenerating => notGenerateTileCount > 0;

    protected override void Awake()
    {
        boardGroup = Require<GroupAlpha>();
        movableTileObjects = Node.FindDescendant("MovableTileObjects")
            ?? throw new InvalidOperationException("the board has no \"MovableTileObjects\"");
        fixedTileObjects = Node.FindDescendant("FixedTileObjects")
            ?? throw new InvalidOperationException("the board has no \"FixedTileObjects\"");
    }

    protected override void Start() => _ = board;

    /// <summary>
    /// Collects the cell views under this node by their row and column. A layout with fewer than 36
    /// (the title's single row) gets plain cells without a view for the rest, which stay empty.
    /// </summary>
    private Board MakeBoard()
    {
        var cells = new List<Tile>(Board.CellCount);
        foreach (var v in Node.GetComponentsInChildren<TileView>())
        {
            if (v.Cell is null)
            {
                throw new InvalidOperationException("the board was used before its cell views were created");
            }
            tileViews[v.indRow, v.indCol] = v;
            cellPositions[v.indRow, v.indCol] = v.Node.LocalPosition;
            cells.Add(v.Cell);
        }
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                if (tileViews[r, c] is null)
                {
                    cells.Add(new Tile(r, c));
                }
            }
        }
        return new Board(cells);
    }

    /// <summary>Stops every animation sequence of the board (the owner stops its own).</summary>
    public void StopSequences()
    {
        StopAllSequences();
        notGenerateTileCount = 0;
        tileMoveAnimationCoroutineRunningCount = 0;
        tileMergeAnimationCoroutineRunningCount = 0;
        eliminateAndDestroyObjectCoroutineCount = 0;
    }

    /// <summary>Eases the board's alpha from one value to another over half a second.</summary>
    public System.Collections.IEnumerator FadeBoardFromTo(float from, float to)
    {
        var t = 0f;
        while (t < 1f)
        {
            boardGroup.Alpha = from + (to - from) * (3 * t * t - 2 * t * t * t);
            t += 2 * App.Time.DeltaTime;
            yield return null;
        }
        boardGroup.Alpha = to;
    }

    private TileObjectPool Pool =>
        pool ??= Node.GetComponentInChildren<TileObjectPool>() ?? TileObjectPool.instance
            ?? throw new InvalidOperationException("the board has no tile pool");

    private void PlaySound(string name) => AudioManager.Instance?.PlaySound(name);

    private static Animator AnimatorOf(Node go) => go.Require<Animator>();
}

// The pool of tile view nodes: made once with the screen, handed out and taken back by shrinking to zero size.
using Zorvel.Engine.Components;
using Zorvel.Engine.Nodes;
using Zorvel.Game.Play;

namespace Zorvel.Game.BoardView;

public sealed class TileObjectPool : Component
{
    public static TileObjectPool? instance { get; private set; }

    /// <summary>Builds one tile view node (face, "MarkedCell", "MarkedCell/StateMark", animator) into the node given.</summary>
    public Action<Node> Template { get; set; } = _ => throw new InvalidOperationException("the tile pool has no template");

    /// <summary>Number of nodes made when the pool is created.</summary>
    public int size { get; set; } = 50;

    private readonly Queue<Node> pool = new();
    private Node tileObjectPool = null!;
    private int made;

    public int FreeCount
    {
        get
        {
            lock (pool)
            {
                return pool.Count;
            }
        }
    }

    protected override void Awake()
    {
        instance = this;
        tileObjectPool = Node;
        for (var i = 0; i < size; i++)
        {
            pool.Enqueue(Make());
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }


    /// <summary>Hands out the oldest free node, placed under <paramref name="parent"/> with its local placement kept.</summary>
    public Node TakeFromPool(Node parent)
    {
        Node go;
        lock (pool)
        {
            if (!pool.TryDequeue(out go!))
            {
                // A board needs at most 36 nodes; running dry means nodes were not handed back.
                GameLog.Warning($"tile pool ran dry after {made} nodes; making one more");
                go = Make();
            }
        }
        go.SetParent(parent);
        return go;
    }

    /// <summary>Takes a node back: it shrinks to zero size (so it draws nothing) and stays under its parent.</summary>
    public void BackToPool(Node go)
    {
        lock (pool)
        {
            go.SizeDelta = PublicInfo.zeroSizeDelta;
            pool.Enqueue(go);
        }
    }

    private Node Make()
    {
        var go = tileObjectPool.AddChild("TileObject");
        Template(go);
        go.SizeDelta = PublicInfo.zeroSizeDelta;
        made++;
        return go;
    }
}

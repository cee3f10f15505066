// The tile view pool: first in, first out, and a returned node draws nothing though it keeps its parent.
using System.Numerics;
using Zorvel.Engine.Hosting;
using Zorvel.Game.BoardView;

namespace Zorvel.Game.Tests.BoardView;

/// <summary>
/// Runs a pool of three nodes through several takes and one return, in a headless host whose screen
/// holds a board and the pool. The pool is reached through its static instance, so the screen must
/// be loaded before the first take.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class TileObjectPoolTests
{
    [Fact]
    public void Nodes_come_out_oldest_first_and_a_returned_one_goes_to_the_back_at_zero_size()
    {
        var host = new HeadlessHost();
        host.Register("Pool", root =>
        {
            root.AddChild("Board");
            root.AddChild("TileObjectPool").AddComponent(new TileObjectPool { Template = TileNodeTemplate.Build, size = 3 });
        });
        host.Load("Pool");
        var pool = TileObjectPool.instance!;
        var board = host.Find("Board");

        var a = pool.TakeFromPool(board);
        a.SizeDelta = new Vector2(158, 158);
        var b = pool.TakeFromPool(board);
        pool.BackToPool(a);
        Assert.Same(board, a.Parent);
        Assert.Equal(Vector2.Zero, a.Size);
        Assert.NotNull(a.Find("MarkedCell/StateMark"));

        // With a and b out and a then returned, the queue is c, a, so two more takes give c and
        // then a and leave none free.
        var c = pool.TakeFromPool(board);
        Assert.NotSame(a, c);
        Assert.NotSame(b, c);
        Assert.Same(a, pool.TakeFromPool(board));
        Assert.Equal(0, pool.FreeCount);
    }
}

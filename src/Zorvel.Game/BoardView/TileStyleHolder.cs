// Holds the authored tile styles of the screen; tile views look their styles up here.
using Zorvel.Engine.Components;
using Zorvel.Game.Content;

namespace Zorvel.Game.BoardView;

public sealed class TileStyleHolder : Component
{
    public static TileStyleHolder? Instance { get; private set; }

    public IReadOnlyList<TileStyle> TileStyles { get; set; } = TileStyleTable.Styles;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

// The view side of a board cell: three image layers that show its code, kept invisible on the cell itself.
using Zorvel.Engine.Animation;
using Zorvel.Engine.Components;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.BoardView;

/// <summary>
/// A cell of the board. The rules act on <see cref="Cell"/>; its code changes call back here to restyle
/// the layers. The cell never draws: pooled tile nodes copy its layers when they are made or refreshed.
/// </summary>
public sealed class TileView : Component, ITileLook
{
    public static readonly Color transparent = Color.Transparent;

    public int indRow { get; init; }
    public int indCol { get; init; }

    public Tile Cell { get; private set; } = null!;
    public Image TileImage { get; private set; } = null!;
    public Image MarkedCellImage { get; private set; } = null!;
    public Image StateMark { get; private set; } = null!;
    public Animator? Anim { get; private set; }

    protected override void Awake()
    {
        Cell = new Tile(indRow, indCol, this);
        TileImage = Require<Image>();
        MarkedCellImage = Node.Require("MarkedCell").Require<Image>();
        StateMark = Node.Require("MarkedCell/StateMark").Require<Image>();
        Anim = GetComponent<Animator>();
    }

    protected override void Start()
    {
        TileImage.Enabled = false;
        MarkedCellImage.Enabled = false;
        StateMark.Enabled = false;
    }


    public void ApplyStyle(int code)
    {
        var index = TileStyleTable.IndexOf(code);
        if (index < 0)
        {
            return;
        }
        ApplyStyleFromHolder(index);
        if (code == TileCodes.Wall)
        {
            TileImage.Color = ColorSelector.colorArray[(indRow + indCol) % 2];
        }
        else if (Cell?.Tag is TileTags.StopPoint or TileTags.EndOfStop)
        {
            // A tile standing on a stop cell covers its floor: the badge in its corner tells the cell.
            if (code == TileCodes.StopPoint)
            {
                ClearStateMark();
            }
            else
            {
                SetStateMark(TileSprites.StopBadge);
            }
        }
    }

    public void ApplyStyleFromHolder(int index)
    {
        var style = Styles[index];
        TileImage.Sprite = style.TileImageSprite;
        TileImage.Color = style.TileColor;
        MarkedCellImage.Sprite = style.MarkedCellImageSprite;
        MarkedCellImage.Color = style.MarkedCellColor;
    }

    public void TintOnOneWayCell(int oneWayCode)
    {
        var cellStyle = Styles[TileStyleTable.IndexOf(oneWayCode)];
        TileImage.Color = cellStyle.MarkedCellColor;
        StateMark.Sprite = cellStyle.MarkedCellImageSprite;
        StateMark.Color = Styles[0].MarkedCellColor;
    }

    public void TintOnHoldingCell()
    {
        TileImage.Color = Styles[TileStyleTable.IndexOf(TileCodes.StaticTile)].MarkedCellColor;
        SetStateMark(TileSprites.HoldingBadge);
    }

    // The badges carry their own colours; the layer's white leaves them as drawn.
    private void SetStateMark(Sprite badge)
    {
        StateMark.Sprite = badge;
        StateMark.Color = Color.White;
    }

    public void ClearStateMark()
    {
        StateMark.Sprite = null;
        StateMark.Color = transparent;
    }

    private static IReadOnlyList<TileStyle> Styles => TileStyleHolder.Instance?.TileStyles ?? TileStyleTable.Styles;
}

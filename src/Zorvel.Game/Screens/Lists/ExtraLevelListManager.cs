// The controller of the "ExtraLevel_01_List" screen: the 50 levels of the extra pack.
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

public sealed class ExtraLevelListManager : LevelListController
{
    /// <summary>The scroll view of the extra list screen created last; read when a level is chosen.</summary>
    public static ScrollView? levelScrollRect { get; private set; }

    protected override int ButtonCount => CurrentLevel.LastExtraId;
    protected override bool IsMainPack => false;
    protected override float StoredScrollPosition => PublicInfo.ExtraLevelListScrollRectPosition;
    protected override ScrollView ScrollView => levelScrollRect!;

    protected override void Awake()
    {
        base.Awake();
        levelScrollRect = App.Require("LevelScroll").Require<ScrollView>();
    }
}

// State the screens leave for each other during one run of the game; never persisted.
using System.Numerics;

namespace Zorvel.Game.Play;

public static class PublicInfo
{
    /// <summary>Name of the screen that was active when the last screen change began.</summary>
    public static string previousSceneName = "";

    /// <summary>While true, swipes and keys on the board are ignored and some button refreshes are skipped.</summary>
    public static bool DisableSwipeTiles;

    public static bool WillResetTutorialTiles;

    /// <summary>True until the title screen has completed its first pass since the game started.</summary>
    public static bool FirstLoadCover = true;

    /// <summary>The target frame rate every screen controller applies when it is created.</summary>
    public const int AllFrameRate = 60;

    public static float LevelListScrollRectPosition = 1f;

    public static float ExtraLevelListScrollRectPosition = 1f;

    /// <summary>Size of a tile view node parked in the pool: zero, so it draws nothing.</summary>
    public static readonly Vector2 zeroSizeDelta = Vector2.Zero;

    /// <summary>True plays the main levels, false the extra pack.</summary>
    public static bool IsNormalLevel = true;

    /// <summary>Hint points from a redeemed gift code, not yet credited.</summary>
    public static int GiftHints;

    /// <summary>The platform's answer to whether a rating request may be shown now.</summary>
    public static bool GetRateFlag;

    /// <summary>Progress level computed by the title screen's first pass.</summary>
    public static int CurrentLevel;

    public static bool ReadyToCheckAppState;

    /// <summary>Puts every field back to its cold-start value (used by hosts that restart in-process, and by tests).</summary>
    public static void ResetToDefaults()
    {
        previousSceneName = "";
        DisableSwipeTiles = false;
        WillResetTutorialTiles = false;
        FirstLoadCover = true;
        LevelListScrollRectPosition = 1f;
        ExtraLevelListScrollRectPosition = 1f;
        IsNormalLevel = true;
        GiftHints = 0;
        GetRateFlag = false;
        CurrentLevel = 0;
        ReadyToCheckAppState = false;
    }
}

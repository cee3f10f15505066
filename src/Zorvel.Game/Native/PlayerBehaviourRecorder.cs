// Ad pacing after a clear: an interstitial is requested after main levels above the first few and after every extra level.
using Zorvel.Engine.Components;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Native;

public sealed class PlayerBehaviourRecorder : Component
{
    public static PlayerBehaviourRecorder? Instance { get; private set; }

    /// <summary>Main levels up to this id are cleared without an interstitial request.</summary>
    public int numberOfLevelNotShowAd = AdPacing.NumberOfLevelNotShowAd;

    private bool listening;

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        App.KeepAcrossLoads(Node);
    }

    protected override void OnEnable()
    {
        if (listening || Instance != this)
        {
            return;
        }
        listening = true;
        EventManager.StartListening(GameEventString.LevelWasCleared, CalcCountAndAdTrigger);
    }

    /// <summary>Nothing is counted or stored: the decision rests on the level just cleared.</summary>
    public void CalcCountAndAdTrigger()
    {
        if (!PublicInfo.IsNormalLevel || Level.level.Id > numberOfLevelNotShowAd)
        {
            EventManager.TriggerEvent(QVXString.ShowInterstitialAd);
        }
    }

    public static void ForgetInstance() => Instance = null;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

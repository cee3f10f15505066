// Turns the SDK events of the bus into SDK calls, and the SDK's answers into the game events that grant hint points.
using System.Globalization;
using Zorvel.Engine.Components;
using Zorvel.Engine.Input;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Native;

/// <summary>
/// One manager for the run, kept across screen loads; a later copy destroys its own node. Screens never
/// call the SDK: they raise the events of <see cref="QVXString"/>, heard here. Escape (a phone's back key)
/// released asks the SDK to exit when it supports that.
/// </summary>
public sealed class QVXSDKManager : Component
{
    public static QVXSDKManager? Instance { get; private set; }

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
        // The SDK's answers are delivered into this run's app.
        QVXSDKCallback.RunningApp = App;
    }

    protected override void OnEnable()
    {
        // Listeners of a service stay for the whole run; being enabled again must not add them twice.
        if (listening || Instance != this)
        {
            return;
        }
        listening = true;
        EventManager.StartListening(QVXString.ShowInterstitialAd, ShowInterstitialAd);
        EventManager.StartListening(QVXString.ShowRewardedAd, ShowRewardedAd);
        EventManager.StartListening(QVXString.GetRateFlag, GetRateFlag);
        EventManager.StartListening(QVXString.StartLevel, SendLevelIsStart);
        EventManager.StartListening(QVXString.FinishLevel, SendLevelIsFinish);
        EventManager.StartListening(QVXString.StartExtraLevel, SendExtraLevelIsStart);
        EventManager.StartListening(QVXString.FinishExtraLevel, SendExtraLevelIsFinish);
        EventManager.StartListening(QVXString.Evaluation, Evaluation);
        EventManager.StartListening(QVXString.GetGiftHintsButtonClick, GiftButtonClick);
    }

    protected override void Start()
    {
        var sdk = QVXSDKInterface.Instance;
        sdk.Init();
        sdk.OnGetGiftInfo = OnGetGiftInfo;
        sdk.OnVideoCallBack = status =>
        {
            if (status == CallBackStatus.SUCCEED)
            {
                EventManager.TriggerEvent(GameEventString.GetRewardedAdHint);
            }
        };
    }

    // After every screen's own handling of the frame: a back key a screen used (and consumed) is not an exit.
    protected override void LateUpdate() => HandleBackKey(App.Input);

    /// <summary>The back key: released this frame and the SDK supports an exit dialog.</summary>
    internal static void HandleBackKey(InputState input)
    {
        if (input.KeyUp(Key.Escape) && QVXSDKInterface.Instance.IsSupportExit())
        {
            QVXSDKInterface.Instance.SDKExit();
        }
    }

    public void ShowInterstitialAd()
    {
        GameLog.Info("Interstitial Ad is show up.");
        var sdk = QVXSDKInterface.Instance;
        if (sdk.GetIntersFlag())
        {
            sdk.ShowInters();
        }
    }

    public void ShowRewardedAd()
    {
        GameLog.Info("Rewarded Ad is show up.");
        var sdk = QVXSDKInterface.Instance;
        if (sdk.GetVideoFlag())
        {
            sdk.ShowVideo();
        }
        else if (sdk.GetIntersFlag())
        {
            sdk.ShowInters();
            EventManager.TriggerEvent(GameEventString.GetRewardedAdHint);
        }
    }

    public void GetRateFlag()
    {
        PublicInfo.GetRateFlag = false;
        PublicInfo.GetRateFlag = QVXSDKInterface.Instance.GetRateFlag();
    }

    public void SendLevelIsStart() => QVXSDKInterface.Instance.StartLevel(MainNumber());

    public void SendLevelIsFinish() => QVXSDKInterface.Instance.FinishLevel(MainNumber());

    public void SendExtraLevelIsStart() => QVXSDKInterface.Instance.StartLevel(ExtraNumber());

    public void SendExtraLevelIsFinish() => QVXSDKInterface.Instance.FinishLevel(ExtraNumber());

    public void Evaluation() => QVXSDKInterface.Instance.Evaluation();

    public void OnGetGiftInfoClick(string cdkey)
    {
        AudioManager.Instance?.PlaySound("Click");
        QVXSDKInterface.Instance.ExchangeGift(cdkey);
    }

    /// <summary>A redeemed code's points wait in the shared state until the hint grants credit them.</summary>
    public void OnGetGiftInfo(int propNumber, string msg, string type)
    {
        if (propNumber != 0)
        {
            PublicInfo.GiftHints = propNumber;
            EventManager.TriggerEvent(GameEventString.GetGiftHints);
        }
    }

    /// <summary>Forgets the run's manager, as a new run would.</summary>
    public static void ForgetInstance() => Instance = null;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // The title screen's gift button always asks the SDK for its own code entry.
    private void GiftButtonClick() => OnGetGiftInfoClick("0");

    private static string MainNumber() => Level.level.Id.ToString(CultureInfo.InvariantCulture);

    private static string ExtraNumber() => (100 + ExtraLevel.level.Id).ToString(CultureInfo.InvariantCulture);
}

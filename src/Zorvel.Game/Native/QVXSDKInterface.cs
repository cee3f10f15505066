// The one way the game reaches the publisher SDK: its operations by name, and the handlers its late answers call.
namespace Zorvel.Game.Native;

/// <summary>
/// Actions return nothing and queries answer true or false; neither ever throws. The SDK's later answers
/// (ready, video finished, gift answered) arrive as messages to <see cref="QVXSDKCallback"/>, which calls
/// <see cref="OnVideoCallBack"/> and <see cref="OnGetGiftInfo"/>.
/// </summary>
public abstract class QVXSDKInterface
{
    private static readonly object gate = new();
    private static QVXSDKInterface? _instance;

    /// <summary>Told the outcome of a rewarded video; may be empty.</summary>
    public VideoHandler? OnVideoCallBack;

    /// <summary>Told the answer to a gift exchange; may be empty.</summary>
    public GetGiftInfo? OnGetGiftInfo;

    /// <summary>
    /// The bridge for the life of the process, made on first use. When the current activity cannot be read,
    /// making it throws and nothing is kept, so the next use tries again.
    /// </summary>
    public static QVXSDKInterface Instance
    {
        get
        {
            lock (gate)
            {
                return _instance ??= new SDKInterfaceAndroid();
            }
        }
    }

    /// <summary>Forgets the bridge, as a new run of the process would; the next use reads the current activity again.</summary>
    public static void ForgetInstance()
    {
        lock (gate)
        {
            _instance = null;
        }
    }

    /// <summary>Makes sure the receiver of the SDK's answers exists.</summary>
    public virtual void Init() => QVXSDKCallback.InitCallback();

    public abstract void Login();
    public abstract void ShowBanner();
    public abstract void ShowInters();
    public abstract void ShowSplash();
    public abstract void ShowVideo();
    public abstract void HideBanner();
    public abstract bool GetIntersFlag();
    public abstract bool GetSplashFlag();
    public abstract bool GetVideoFlag();
    public abstract bool IsSupportExit();
    public abstract bool SDKExit();
    public abstract void Evaluation();
    public abstract bool GetRateFlag();
    public abstract void ExchangeGift(string code);
    public abstract bool GetElectFlag();
    public abstract void ShowElect(string type);
    public abstract void ShowElectGif(float x, float y);
    public abstract void StartLevel(string num);
    public abstract void FinishLevel(string num);
    public abstract void FailLevel(string num);
    public abstract void NativeLog(string str);
}

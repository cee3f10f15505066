// The receiver of the SDK's answers: the node "(qvxsdk_callback)" turns its messages into calls of the bridge's handlers.
using Zorvel.Engine.Components;
using Zorvel.Engine.Hosting;
using Zorvel.Game.Play;

namespace Zorvel.Game.Native;

/// <summary>
/// One receiver for the run, on a node kept across screen loads. The SDK names one of the three public
/// methods below with one text argument; answers that are not a JSON object, or whose number is not an
/// integer, are refused with one debug-log line, and no handler is called.
/// </summary>
public class QVXSDKCallback : Component
{
    public const string NodeName = "(qvxsdk_callback)";

    private static readonly object _lock = new();
    private static QVXSDKCallback? _instance;

    /// <summary>The app the receiver lives in; set when the SDK services are installed.</summary>
    public static App? RunningApp { get; set; }

    /// <summary>Makes sure the receiver exists and returns it (null when no app is running).</summary>
    public static QVXSDKCallback? InitCallback()
    {
        lock (_lock)
        {
            if (_instance is { IsDestroyed: false })
            {
                return _instance;
            }
            _instance = null;
            var app = RunningApp;
            if (app is null)
            {
                GameLog.Error("the SDK's answers have no receiver: no app is running");
                return null;
            }
            var node = app.Find(NodeName);
            if (node is null)
            {
                node = app.PersistentRoot.AddChild(NodeName);
                _instance = node.AddComponent(new QVXSDKCallback());
                app.KeepAcrossLoads(node);
            }
            else
            {
                _instance = node.GetComponent<QVXSDKCallback>();
            }
            return _instance;
        }
    }

    /// <summary>Forgets the receiver, as a new run would.</summary>
    public static void ForgetInstance()
    {
        lock (_lock)
        {
            _instance = null;
        }
    }

    public void OnInitSuc(string arg)
    {
        GameLog.Error("Callback->OnInitSuc");
        QVXSDKInterface.Instance.Login();
    }

    public void OnPlayVideoSuc(string arg)
    {
        if (!SdkMessage.TryParseObject(arg, out var doc))
        {
            GameLog.Info($"OnPlayVideoSuc refused: not a JSON object: \"{SdkMessage.Shorten(arg)}\"");
            return;
        }
        using (doc)
        {
            if (!SdkMessage.TryReadInt(doc!.RootElement, "videoResult", -1, out var result))
            {
                GameLog.Info($"OnPlayVideoSuc refused: videoResult is not an integer: \"{SdkMessage.Shorten(arg)}\"");
                return;
            }
            var status = result == 1 ? CallBackStatus.SUCCEED : CallBackStatus.FAILURE;
            QVXSDKInterface.Instance.OnVideoCallBack?.Invoke(status);
        }
    }

    public void OnGetGiftInfo(string arg)
    {
        if (!SdkMessage.TryParseObject(arg, out var doc))
        {
            GameLog.Info($"OnGetGiftInfo refused: not a JSON object: \"{SdkMessage.Shorten(arg)}\"");
            return;
        }
        using (doc)
        {
            var root = doc!.RootElement;
            if (!SdkMessage.TryReadInt(root, "propNumber", 0, out var propNumber))
            {
                GameLog.Info($"OnGetGiftInfo refused: propNumber is not an integer: \"{SdkMessage.Shorten(arg)}\"");
                return;
            }
            QVXSDKInterface.Instance.OnGetGiftInfo?.Invoke(propNumber, SdkMessage.ReadText(root, "msg"), SdkMessage.ReadText(root, "propType"));
        }
    }
}

// The publisher SDK of the desktop build: the methods the bridge calls by name, answered with dialogs drawn in the window.
using System.Globalization;
using System.Text.Json;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Services.Native;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Native;
using Zorvel.Game.Play;

namespace Zorvel.Game.DesktopSdk;

/// <summary>
/// Stands where the phone's SDK would: every method of the bridge's table is a handler on the desktop
/// activity (<see cref="DesktopNativeBridge"/>), and late answers are posted to "(qvxsdk_callback)" as the
/// SDK would post them. Its dialogs live on a layer above every screen and keep the game's input while
/// shown. What it offers and how often comes from <see cref="DesktopSdkSettings"/>; what it must remember
/// (redeemed codes, a given rating) from <see cref="DesktopSdkState"/>. Nothing leaves the machine.
/// </summary>
public sealed class DesktopPublisherSdk
{
    public const string LayerName = "DesktopSdk";

    private readonly App app;
    private readonly DesktopSdkState state;
    private readonly LevelAnalytics analytics;
    private readonly Action<string> log;
    private double lastInterstitialAt;

    private DesktopPublisherSdk(App app, DesktopSdkSettings settings, DesktopSdkState state, LevelAnalytics analytics, Action<string> log)
    {
        this.app = app;
        Settings = settings;
        this.state = state;
        this.analytics = analytics;
        this.log = log;
    }

    public DesktopSdkSettings Settings { get; }
    public InterstitialDialog Interstitial { get; private set; } = null!;
    public VideoDialog Video { get; private set; } = null!;
    public GiftDialog Gift { get; private set; } = null!;
    public QuitDialog Quit { get; private set; } = null!;
    public SplashDialog Splash { get; private set; } = null!;
    public Node Banner { get; private set; } = null!;

    /// <summary>Seconds of play so far (time with the app not paused).</summary>
    public double PlayTime { get; internal set; }

    public bool LoggedIn { get; private set; }

    /// <summary>True while one of the SDK's full-window dialogs shows.</summary>
    public bool AnyDialogShowing =>
        Interstitial.IsShowing || Video.IsShowing || Gift.IsShowing || Quit.IsShowing || Splash.IsShowing;

    /// <summary>
    /// Makes the SDK for <paramref name="app"/>: reads the settings and state of <paramref name="dataFolder"/>,
    /// builds its layer on the surviving root and puts its methods on <paramref name="activity"/>.
    /// </summary>
    public static DesktopPublisherSdk Attach(App app, DesktopNativeBridge activity, string dataFolder, DesktopSdkSettings? settings = null)
    {
        void Log(string line) => app.Log.Warning(line);
        var chosen = settings ?? DesktopSdkSettings.Load(dataFolder, Log);
        var sdk = new DesktopPublisherSdk(app, chosen, new DesktopSdkState(dataFolder, Log),
            new LevelAnalytics(dataFolder, chosen.Analytics, Log), Log);
        sdk.BuildLayer();
        sdk.Register(activity);
        return sdk;
    }

    private void BuildLayer()
    {
        var layer = app.PersistentRoot.AddChild(LayerName).Stretch();
        layer.AddComponent(new Canvas { RenderMode = Engine.Widgets.CanvasRenderMode.Overlay, SortOrder = SdkDialogLook.LayerOrder });
        layer.AddComponent(new CanvasScaler());
        Banner = BannerStrip.Build(layer);
        Interstitial = InterstitialDialog.Build(layer);
        Video = VideoDialog.Build(layer);
        Gift = GiftDialog.Build(layer);
        Gift.Redeem = RedeemFromDialog;
        Splash = SplashDialog.Build(layer);
        Quit = QuitDialog.Build(layer);
        layer.AddComponent(new DesktopSdkClock { Sdk = this });
    }

    private void Register(DesktopNativeBridge activity)
    {
        activity.Handle("login", _ => Login());
        activity.Handle("showBanner", _ => Banner.SetActive(true));
        activity.Handle("hideBanner", _ => Banner.SetActive(false));
        activity.Handle("showInters", _ => ShowInters());
        activity.Handle("showSplash", _ => ShowSplash());
        activity.Handle("showVideo", _ => ShowVideo());
        activity.HandleBool("getIntersFlag", _ => IntersFlag());
        activity.HandleBool("getSplashFlag", _ => Settings.SplashAvailable);
        activity.HandleBool("getVideoFlag", _ => Settings.VideoAvailable);
        activity.HandleBool("isSupportExit", _ => Settings.ExitDialog);
        activity.Handle("exit", _ => Exit());
        activity.Handle("OnRate", _ => Rate());
        activity.HandleBool("getRateFlag", _ => Settings.RatingOffered && !state.Rated);
        activity.Handle("exchangeGift", args => ExchangeGift(Text(args, 0)));
        activity.HandleBool("getElectFlag", _ => Settings.CrossPromotionAvailable);
        activity.Handle("showElect", args => ShowElect(Text(args, 0)));
        activity.Handle("showElectGif", args => log($"sdk: showElectGif({Number(args, 0)}, {Number(args, 1)}): the desktop has no floating promotion icon"));
        activity.Handle("startLevel", args => analytics.Record("startLevel", Text(args, 0)));
        activity.Handle("finishLevel", args => analytics.Record("finishLevel", Text(args, 0)));
        activity.Handle("failLevel", args => analytics.Record("failLevel", Text(args, 0)));
        activity.Handle("nativeLog", args => app.Log.Info("sdk: " + Text(args, 0)));
    }

    /// <summary>Called once the app has run a moment: the SDK reports that it is ready.</summary>
    internal void ReportReady() => Post("OnInitSuc", "");

    private void Login()
    {
        LoggedIn = true;
        app.Log.Info("sdk: signed in as the local player");
    }

    /// <summary>True when interstitials are offered and enough play has passed since the last one (or since the start).</summary>
    public bool IntersFlag() =>
        Settings.InterstitialAvailable && !AnyDialogShowing && PlayTime - lastInterstitialAt >= Settings.InterstitialIntervalSeconds;

    private void ShowInters()
    {
        if (AnyDialogShowing)
        {
            log("sdk: showInters while another dialog shows; not shown");
            return;
        }
        lastInterstitialAt = PlayTime;
        Interstitial.Show("SdkAdTag", SdkDialogLook.InterstitialCloseDelay);
    }

    private void ShowElect(string type)
    {
        if (AnyDialogShowing)
        {
            return;
        }
        app.Log.Info($"sdk: cross-promotion ({type})");
        Interstitial.Show("SdkElectTag", 0);
    }

    private void ShowSplash()
    {
        if (!AnyDialogShowing)
        {
            Splash.Show(SdkDialogLook.SplashLength);
        }
    }

    private void ShowVideo()
    {
        if (AnyDialogShowing)
        {
            // A video that cannot play is a video not watched.
            PostVideoResult(false);
            return;
        }
        Video.Play(SdkDialogLook.VideoLength, PostVideoResult);
    }

    private void PostVideoResult(bool watched) => Post("OnPlayVideoSuc", watched ? "{\"videoResult\":1}" : "{\"videoResult\":0}");

    private void Exit()
    {
        if (!Quit.IsShowing)
        {
            Quit.Show();
        }
    }

    private void Rate()
    {
        if (app.Services.Urls.Open(Settings.StoreListing))
        {
            state.MarkRated();
        }
        else
        {
            log($"sdk: the store listing {Settings.StoreListing} could not be opened; the rating stays on offer");
        }
    }

    /// <summary>"0" (or nothing) asks the player for a code in the gift dialog; any other text is the code itself.</summary>
    private void ExchangeGift(string code)
    {
        if (code.Length == 0 || code == "0")
        {
            if (!AnyDialogShowing)
            {
                Gift.Show();
            }
            return;
        }
        RedeemFromDialog(code);
    }

    private (string Message, bool Accepted) RedeemFromDialog(string code)
    {
        var (points, phrase) = Check(code);
        var message = app.Services.Localization.Get(phrase, points);
        var answer = GiftAnswer(points, message);
        if (phrase != "SdkGiftEmpty")
        {
            Post("OnGetGiftInfo", answer);
        }
        return (message, points > 0);
    }

    /// <summary>The gift's answer to the game: {"propNumber":N,"msg":"…","propType":"hint"}.</summary>
    private static string GiftAnswer(int points, string message)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("propNumber", points);
            json.WriteString("msg", message);
            json.WriteString("propType", "hint");
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The points a code is worth now (0 when none) and the phrase that tells the player so.</summary>
    private (int Points, string Phrase) Check(string code)
    {
        if (GiftHash.Normalize(code).Length == 0)
        {
            return (0, "SdkGiftEmpty");
        }
        var hash = GiftHash.Of(Settings.GiftSalt, code);
        var gift = Settings.GiftCodes.FirstOrDefault(g => string.Equals(g.Sha256, hash, StringComparison.Ordinal));
        if (gift is null)
        {
            return (0, "SdkGiftWrong");
        }
        if (state.IsRedeemed(hash))
        {
            return (0, "SdkGiftUsed");
        }
        if (!state.MarkRedeemed(hash))
        {
            return (0, "SdkGiftNotSaved");
        }
        return (gift.Points, "SdkGiftAccepted");
    }

    private void Post(string method, string argument)
    {
        app.NativeMessages.Post(QVXSDKCallback.NodeName, method, argument);
    }

    private static string Text(object[] args, int index) =>
        args.Length > index && args[index] is string text ? text : throw new ArgumentException($"argument {index} must be a text");

    private static string Number(object[] args, int index) =>
        args.Length > index && args[index] is float f ? f.ToString(CultureInfo.InvariantCulture) : throw new ArgumentException($"argument {index} must be a float");
}

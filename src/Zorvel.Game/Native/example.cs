// The sample panel that exercises the SDK by buttons: ads, gifts, rating and cross-promotion, labels in Chinese or English.
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Play;

namespace Zorvel.Game.Native;

/// <summary>
/// Each button below the panel's node acts by its node name. The banner button toggles: the first press
/// hides the banner, the next shows it, and its label offers the opposite of what it just did.
/// </summary>
// Lower case: the sample panel's established name, which its layout refers to.
#pragma warning disable CS8981
public sealed class example : QVXSDKCallback
#pragma warning restore CS8981
{
    private bool isOn;
    private bool isEn;

    public bool IsEnglish => isEn;

    protected override void Start()
    {
        var sdk = QVXSDKInterface.Instance;
        sdk.Init();
        sdk.OnVideoCallBack = _ => { };
        sdk.OnGetGiftInfo = (_, _, _) => { };
        foreach (var button in Node.GetComponentsInChildren<Button>())
        {
            var name = button.Node.Name;
            button.OnClick.AddListener(() => OnButtonClick(name));
        }
        WriteLabels();
    }

    // After every screen's own handling of the frame: a back key a screen used (and consumed) is not an exit.
    protected override void LateUpdate() => QVXSDKManager.HandleBackKey(App.Input);

    public void OnButtonClick(string name)
    {
        GameLog.Info(name);
        var sdk = QVXSDKInterface.Instance;
        switch (name)
        {
            case "gift_exchange":
                sdk.ExchangeGift("0");
                break;
            case "show_inters":
                if (sdk.GetIntersFlag())
                {
                    sdk.ShowInters();
                }
                break;
            case "show_splash":
                if (sdk.GetSplashFlag())
                {
                    sdk.ShowSplash();
                }
                break;
            case "show_video":
                if (sdk.GetVideoFlag())
                {
                    sdk.ShowVideo();
                }
                break;
            case "banner":
                isOn = !isOn;
                if (isOn)
                {
                    sdk.HideBanner();
                }
                else
                {
                    sdk.ShowBanner();
                }
                WriteLabels();
                break;
            case "rate":
                if (sdk.GetRateFlag())
                {
                    sdk.Evaluation();
                }
                break;
            case "show_elect":
                if (sdk.GetElectFlag())
                {
                    sdk.ShowElect("click");
                }
                break;
            case "translation":
                isEn = !isEn;
                WriteLabels();
                break;
        }
    }

    private void WriteLabels()
    {
        foreach (var node in new[] { "gift_exchange", "show_inters", "show_splash", "show_video", "rate", "show_elect", "translation", "MustText", "ChooseText" })
        {
            SetLabel(node, SdkSampleLabels.For(node, isEn));
        }
        // After hiding, the button offers to show; after showing (or at the start), to hide.
        SetLabel("banner", SdkSampleLabels.For(isOn ? "banner_show" : "banner_hide", isEn));
    }

    private void SetLabel(string node, string text)
    {
        var target = Node.Find(node) ?? Node.FindDescendant(node);
        if (target is null)
        {
            return;
        }
        var label = target.GetComponent<Label>() ?? target.GetComponentInChildren<Label>();
        if (label is not null)
        {
            label.Value = text;
        }
    }
}

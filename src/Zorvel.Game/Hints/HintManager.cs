// Credits hint point grants for the whole run and shows the short message that says so, above every screen.
using System.Collections;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Components;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Hints;

/// <summary>
/// One instance per run, on a node that survives screen loads; a copy created later removes itself while it
/// is created and never hears an event. From the time it is first enabled it listens to the grant events of
/// <see cref="HintGrant.All"/> and to "SwitchScene", and it never stops listening.
/// </summary>
public sealed class HintManager : Component
{
    public const string NodeName = "HintManager";

    public static HintManager? Instance { get; private set; }

    private Label receiveMessageText = null!;
    private Animator animReceivePanel = null!;
    private bool listening;
    private Node? ownCanvas;

    /// <summary>
    /// The message card, unless the manager's node already brings one: an overlay canvas drawn above every
    /// screen, with the "ReceivePanel" card and its "ReceiveMessageText". It hangs from the root of surviving
    /// nodes, which always spans the whole canvas, whatever node carries the manager.
    /// </summary>
    private Node BuildReceivePanel()
    {
        var canvasNode = LayoutKit.Fill(App.PersistentRoot, "ReceiveCanvas");
        canvasNode.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay, SortOrder = ReceivePanelContent.SortOrder });
        var c = ReceivePanelContent.Centre;
        var s = ReceivePanelContent.Size;
        var panel = LayoutKit.Box(canvasNode, "ReceivePanel", c.X, c.Y, s.X, s.Y);
        LayoutKit.AddImage(LayoutKit.Box(panel, "ReceiveShadow", s.X / 2, s.Y / 2 - 8, s.X + 8, s.Y + 8), IconSprites.Card,
            ReceivePanelContent.Shadow);
        LayoutKit.AddImage(LayoutKit.Box(panel, "ReceiveCard", s.X / 2, s.Y / 2, s.X, s.Y), IconSprites.Card, Palette.Card);
        LayoutKit.AddAnimator(panel, ReceivePanelContent.ReceivePanel());
        LayoutKit.AddImage(LayoutKit.Box(panel, "ReceiveIcon", 80, s.Y / 2, 54, 64), IconSprites.Bulb, Palette.Gold);
        var text = LayoutKit.Box(panel, "ReceiveMessageText", s.X / 2 + 40, s.Y / 2, s.X - 180, s.Y - 20);
        LayoutKit.AddText(text, "", ReceivePanelContent.FontSize, Palette.Text);
        text.AddComponent(new LocalizedText());
        return canvasNode;
    }

    public bool IsMessageShowing => !animReceivePanel.IsInState("OutIdle");

    /// <summary>The message as it reads now.</summary>
    public string MessageText => receiveMessageText.Value;

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        App.KeepAcrossLoads(Node);
        var holder = Node.FindDescendant("ReceivePanel") is null ? (ownCanvas = BuildReceivePanel()) : Node;
        receiveMessageText = Named(holder, "ReceiveMessageText").Require<Label>();
        animReceivePanel = Named(holder, "ReceivePanel").Require<Animator>();
        // A purchase cut short by a crash in an earlier run is finished before anything reads the balance.
        HintStepPurchase.Recover(App.Services.Prefs);
    }

    protected override void OnEnable()
    {
        if (listening)
        {
            return;
        }
        listening = true;
        foreach (var grant in HintGrant.All)
        {
            EventManager.StartListening(grant.EventName, () => StartSequence(GrantCoroutine(grant)));
        }
        EventManager.StartListening(GameEventString.HideMessage, HideMessage);
    }

    protected override void Start() => animReceivePanel.Play("OutIdle");

    /// <summary>
    /// Credits one grant. The balance changes before the first wait, so grants raised in the same frame each
    /// read, add and write the key in turn and none is lost.
    /// </summary>
    private IEnumerator GrantCoroutine(HintGrant grant)
    {
        var prefs = App.Services.Prefs;
        var amount = grant.FromGift ? PublicInfo.GiftHints : grant.Amount;
        var localized = receiveMessageText.GetComponent<LocalizedText>();
        if (localized is not null)
        {
            localized.Set(HintPhrases.ReceiveMessageText, amount);
        }
        else
        {
            receiveMessageText.Value = App.Services.Localization.Get(HintPhrases.ReceiveMessageText, amount);
        }

        if (grant.SetsBalance)
        {
            PlayerHintPoints.Write(prefs, amount);
        }
        else
        {
            PlayerHintPoints.Add(prefs, amount);
        }
        if (grant.FromGift)
        {
            PublicInfo.GiftHints = 0;
        }
        GameLog.Info($"{grant.EventName}: +{amount}, hint points now {PlayerHintPoints.PlayerHintPointsNumber}");

        animReceivePanel.Play("OutIdle");
        yield return null;
        animReceivePanel.Play("ShowMessage");
        if (grant.RaisesUpdate)
        {
            EventManager.TriggerEvent(GameEventString.UpdatePlayerHintNumber);
        }
    }

    private void HideMessage()
    {
        if (!animReceivePanel.IsInState("OutIdle"))
        {
            animReceivePanel.Play("HideMessage");
        }
    }

    private static Node Named(Node holder, string name) =>
        holder.FindDescendant(name) ?? throw new InvalidOperationException($"no node named \"{name}\" under \"{holder.PathName}\"");

    /// <summary>Forgets the run's manager, as at the start of a new run.</summary>
    internal static void ForgetInstance() => Instance = null;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        if (ownCanvas is { IsDestroyed: false })
        {
            ownCanvas.Destroy();
        }
    }
}

// Tells the player, once each time it starts, that the store cannot save progress right now; drawn over every screen.
using Zorvel.Engine.Components;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;

namespace Zorvel.Game.Notices;

/// <summary>
/// Watches <see cref="Engine.Services.IPrefStore.SavingFails"/>. When saving starts to fail the notice fades in,
/// stays <see cref="NoticeLook.ShowSeconds"/> and fades out; it is not shown again until a save has succeeded
/// and then failed anew. The values stay in memory and the store keeps trying meanwhile.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string NodeName = "SaveNotice";
    public const string Phrase = "ProgressNotSaved";

    private Node panel = null!;
    private GroupAlpha fade = null!;
    private bool toldThisTime;
    private float shownFor = -1f;

    /// <summary>Puts the notice on the app's surviving root, so screen loads keep it.</summary>
    public static SaveNotice Install(App app)
    {
        var canvas = app.PersistentRoot.AddChild("SaveNoticeCanvas")
            .With<Canvas>(c => c.SortOrder = NoticeLook.SortOrder)
            .With<CanvasScaler>();
        var panel = canvas.AddChild(NodeName).Anchor(0, 0, new System.Numerics.Vector2(0.5f, 0.5f))
            .Place(NoticeLook.CentreX, NoticeLook.CentreY, NoticeLook.Width, NoticeLook.Height)
            .With<GroupAlpha>(g => { g.Alpha = 0; g.BlocksRaycasts = false; g.Interactable = false; })
            .With<Image>(i => { i.Color = NoticeLook.Back; i.RaycastTarget = false; });
        panel.AddChild("Text").Stretch()
            .With<Label>(t => { t.FontSize = NoticeLook.FontSize; t.Color = NoticeLook.Text; t.RaycastTarget = false; })
            .With<LocalizedText>(l => l.Phrase = Phrase);
        panel.SetActive(false);
        return canvas.With<SaveNotice>().Require<SaveNotice>();
    }

    /// <summary>True while the notice is on screen.</summary>
    public bool Showing => panel.ActiveSelf;

    protected override void Awake()
    {
        panel = Node.Require(NodeName);
        fade = panel.Require<GroupAlpha>();
    }

    protected override void Update()
    {
        var failing = App.Services.Prefs.SavingFails;
        if (!failing)
        {
            toldThisTime = false;
        }
        else if (!toldThisTime)
        {
            toldThisTime = true;
            shownFor = 0f;
            panel.SetActive(true);
        }
        if (shownFor < 0f)
        {
            return;
        }
        shownFor += App.Time.UnscaledDeltaTime;
        var total = NoticeLook.ShowSeconds + 2 * NoticeLook.FadeSeconds;
        if (shownFor >= total)
        {
            shownFor = -1f;
            fade.Alpha = 0f;
            panel.SetActive(false);
            return;
        }
        fade.Alpha = Math.Clamp(Math.Min(shownFor, total - shownFor) / NoticeLook.FadeSeconds, 0f, 1f);
    }
}
